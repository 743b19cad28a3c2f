/*
 * Shows frame rate and object counts on a developer panel. BuildLayoutDev makes the panel and
 * applies the stored visibility; OnFrame then calls UpdateFPS, which rewrites the text at
 * intervals while the panel is active.
 */
namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    public const string KeyLayoutDev = "LayoutDev";

    private const float StatisticsIntervalSeconds = 0.3f;
    private const float ShortestFrameSeconds = 0.001f;

    private SceneObject? layoutDev;
    private Label textStats = null!;
    private float previousFpsUpdateTime;

    public bool IsVisibleLayoutDev() => StoredSettings.GetInt(KeyLayoutDev) != 0;

    public void SetVisibleLayoutDev(bool visible)
    {
        StoredSettings.SetInt(KeyLayoutDev, visible ? 1 : 0);
        // Before the panel is built only the setting changes, and BuildLayoutDev reads it later.
        layoutDev?.Active = visible;
    }

    public void UpdateFPS()
    {
        // The panel check also guards textStats, which is null until BuildLayoutDev has run.
        if (layoutDev is not { Active: true } || GameTime.Now - previousFpsUpdateTime < StatisticsIntervalSeconds)
            return;

        var (blocks, pooledBlocks) = (BlockManager.Instance.GetCount(), BlockManager.Instance.GetPoolCount());
        // Taken from the latest frame alone, not averaged; a zero delta gives 1 / 0.001 = 1000,
        // not infinity.
        var fps = 1f / MathF.Max(GameTime.Delta, ShortestFrameSeconds);
        textStats.Text = FormattableString.Invariant(
            $"fps = {fps:###.0}, blocks = {blocks}, bpool = {pooledBlocks}, ppool = {PrefabPool.Instance.Count}");
        previousFpsUpdateTime = GameTime.Now;
    }

    private void BuildLayoutDev()
    {
        layoutDev = Make("LayoutDev");
        layoutDev.Active = IsVisibleLayoutDev();
        textStats = layoutDev.Part<Label>(OverlayParts.TextStats);
    }
}
