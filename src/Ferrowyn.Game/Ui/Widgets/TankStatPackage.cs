namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>A bar of a vehicle's strength with its number, and the gap to another's value where one is given.</summary>
public sealed class TankStatPackage : Component
{
    /// <summary>The other vehicle is at least as strong.</summary>
    private static readonly Color WeakerColor = new(1f, 0.68235296f, 0.6627451f);

    /// <summary>This vehicle is the stronger.</summary>
    private static readonly Color StrongerColor = new(0f, 0.5882353f, 0.8980392f);

    private Label title = null!;
    private Label number = null!;
    private UiRect gauge = null!;
    private UiRect gaugeAdditional = null!;
    private float gaugeWidth;

    public void SetTitle(string key) => title.Text = L.Fix(L.Get(key));

    public void SetTextColor(Color color) => title.Color = number.Color = color;

    public void SetColor(Color bar, Color gaugeColor)
    {
        Object.Part<Picture>(ThemeParts.Bar).Color = bar;
        gauge.Object.Require<Picture>().Color = gaugeColor;
    }

    /// <param name="additional">The other vehicle's value; 0 or less for none.</param>
    public void SetNumber(float current, float max, float additional)
    {
        number.Text = $"{Whole(current)} / {Whole(max)}";
        var shown = MathF.Min(current, max);
        gauge.Width = Share(shown, max) * gaugeWidth;

        // With nothing to compare with, such as a player whose vehicle has no gun, the gap of the last vehicle that
        // had one would tell a lie.
        if (additional <= 0f)
        {
            gaugeAdditional.Width = 0f;
            return;
        }

        var (start, end, color) = additional >= shown
            ? (Share(shown, max) * gaugeWidth, MathF.Min(Share(additional, max) * gaugeWidth, gaugeWidth), WeakerColor)
            : (Share(additional, max) * gaugeWidth, Share(shown, max) * gaugeWidth, StrongerColor);
        gaugeAdditional.Width = end - start;
        gaugeAdditional.AnchoredPosition = gaugeAdditional.AnchoredPosition with { X = start };
        gaugeAdditional.Object.Require<Picture>().Color = color;
    }

    protected override void OnCreate()
    {
        title = Object.Part<Label>(DesignParts.TextTitle);
        number = Object.Part<Label>(DesignParts.TextNumber);
        gauge = Object.Part<UiRect>(DesignParts.Gauge);
        gaugeAdditional = Object.Part<UiRect>(DesignParts.GaugeAdditional);
        gaugeWidth = Object.Part<UiRect>(ThemeParts.Bar).Width;
    }

    private static string Whole(float value) => Util.String.ResourceFormat((int)MathF.Ceiling(value));

    // A maximum of 0 would fill nothing rather than divide by it.
    private static float Share(float value, float max) => max > 0f ? value / max : 0f;
}
