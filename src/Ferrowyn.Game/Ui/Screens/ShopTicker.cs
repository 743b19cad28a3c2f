namespace Ferrowyn.Game.Ui.Screens;

/// <summary>The strip by the shop's button that shows, one after the other, what the shop has on offer.</summary>
public sealed class ShopTicker(UI ui, SceneObject fortressPanel)
{
    private const float TickerIntervalSeconds = 3f;

    private int limitTextIdx;
    private float limitTextTime;

    /// <summary>The texts that the shop's ticker shows in turn.</summary>
    public List<string> limitTexts { get; } = [];

    public Label? limitText { get; private set; }

    private Animator shopLimit => field ??= fortressPanel.Part<Animator>(FortressParts.ShopLimit);

    /// <summary>Starts the ticker over with what the shop has on offer now, or hides it.</summary>
    public void RefreshShopLimit()
    {
        limitTexts.Clear();
        if (ui.app.mine.onSaleLimitedItem())
            limitTexts.Add(L.Fix(L.Get("CashItemInfo:SpecialPrice")));

        if (ui.FeatureEnabled("new-cashitem"))
            limitTexts.Add(L.Fix(L.Get("CashItemInfo:New")));

        limitText = shopLimit.Object.Part<Label>(FortressParts.TextTime);
        limitTextIdx = 0;
        limitTextTime = GameTime.Now;
        shopLimit.Play(limitTexts.Count > 0 ? "in" : "default");
        if (limitTexts.Count > 0)
            limitText.Text = limitTexts[0];
    }

    /// <summary>Every frame, on every screen.</summary>
    public void UpdateLimitTexts()
    {
        if (limitTexts.Count == 0 || GameTime.Now - limitTextTime <= TickerIntervalSeconds)
            return;

        limitTextTime = GameTime.Now;
        limitTextIdx = limitTextIdx + 1 < limitTexts.Count ? limitTextIdx + 1 : 0;
        limitText?.Text = limitTexts[limitTextIdx];
    }
}
