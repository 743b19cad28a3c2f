namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    private const float TickerIntervalSeconds = 3f;

    private int limitTextIdx;
    private float limitTextTime;

    /// <summary>The texts that the shop's ticker shows in turn.</summary>
    public List<string> limitTexts { get; } = [];

    // TODO: the base screen finds this label and fills the texts.
    public Label? limitText { get; set; }

    public void UpdateLimitTexts()
    {
        if (limitTexts.Count == 0 || GameTime.Now - limitTextTime <= TickerIntervalSeconds)
            return;

        limitTextTime = GameTime.Now;
        limitTextIdx = limitTextIdx + 1 < limitTexts.Count ? limitTextIdx + 1 : 0;
        limitText?.Text = limitTexts[limitTextIdx];
    }
}
