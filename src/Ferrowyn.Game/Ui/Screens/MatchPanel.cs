using System.Globalization;

namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// The top of a fight's screen: each side's hit points, fuel and name, and the timer between them. The Ready, Battle
/// and Replay screens show it.
/// </summary>
public sealed class MatchPanel(UI ui, SceneObject panel)
{
    /// <summary>Each frame a gauge covers this share of the way to its target.</summary>
    private const float GaugeStep = 0.5f;

    /// <summary>Below this share of its tank a side's fuel blinks.</summary>
    private const float LowFuel = 0.25f;

    /// <summary>Radians a second: three red-white blinks.</summary>
    private const float LowFuelBlinkRate = 6f * MathF.PI;

    /// <summary>The timer is written only when what it shows changes, in hundredths of a second.</summary>
    private int shownTimerHundredths = -1;

    /// <summary>What each fuel text shows, so that it is written only when that changes.</summary>
    private (int Fuel, int Max) shownFuel1 = (-1, -1);
    private (int Fuel, int Max) shownFuel2 = (-1, -1);

    public SceneObject Panel { get; } = panel;

    public Picture p1Gauge { get; private set; } = null!;

    public Picture p2Gauge { get; private set; } = null!;

    public SceneObject p1Info { get; private set; } = null!;

    public SceneObject p2Info { get; private set; } = null!;

    public SceneObject fuels { get; private set; } = null!;

    public Picture fuel1Gauge { get; private set; } = null!;

    public Picture fuel2Gauge { get; private set; } = null!;

    public Picture fuel1bg { get; private set; } = null!;

    public Picture fuel2bg { get; private set; } = null!;

    public Label fuel1Text { get; private set; } = null!;

    public Label fuel2Text { get; private set; } = null!;

    public Label timer { get; private set; } = null!;

    public Label timerms { get; private set; } = null!;

    /// <summary>The share from 0 to 1 that the gauge moves towards.</summary>
    public float p1Percentage { get; internal set; } = 1f;

    /// <inheritdoc cref="p1Percentage"/>
    public float p2Percentage { get; internal set; } = 1f;

    /// <inheritdoc cref="p1Percentage"/>
    public float fuel1Percentage { get; internal set; } = 1f;

    /// <inheritdoc cref="p1Percentage"/>
    public float fuel2Percentage { get; internal set; } = 1f;

    public void InitHPFuel()
    {
        p1Percentage = p2Percentage = fuel1Percentage = fuel2Percentage = 1f;
        p1Gauge.Fill = p2Gauge.Fill = fuel1Gauge.Fill = fuel2Gauge.Fill = 1f;
    }

    /// <summary>A neutral side has no gauge.</summary>
    public void SetHP(Block.Side side, float value)
    {
        if (side == Block.Side.Mine)
            p1Percentage = value;
        else if (side == Block.Side.Enemy)
            p2Percentage = value;
    }

    /// <inheritdoc cref="SetHP"/>
    public void SetFuel(Block.Side side, float value)
    {
        if (side == Block.Side.Mine)
            fuel1Percentage = value;
        else if (side == Block.Side.Enemy)
            fuel2Percentage = value;
    }

    public void UpdateHPs()
    {
        StepGauge(p1Gauge, p1Percentage);
        StepGauge(p2Gauge, p2Percentage);
    }

    public void UpdateFuels()
    {
        var match = Match.Instance;
        StepGauge(fuel1Gauge, fuel1Percentage);
        StepGauge(fuel2Gauge, fuel2Percentage);
        WriteFuel(fuel1Text, ref shownFuel1, match.p1Fuel, match.p1FuelMax);
        WriteFuel(fuel2Text, ref shownFuel2, match.p2Fuel, match.p2FuelMax);
        fuel1bg.Color = LowFuelColor(fuel1Percentage);
        fuel2bg.Color = LowFuelColor(fuel2Percentage);
    }

    public void UpdateTimer(float seconds)
    {
        Util.SplitTime(out var min, out var sec, out var msec, seconds);
        var hundredths = ((min * Util.Time._m) + sec) * 100 + msec;
        if (hundredths == shownTimerHundredths)
            return;

        shownTimerHundredths = hundredths;
        timer.Text = string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", min, sec);
        timerms.Text = string.Format(CultureInfo.InvariantCulture, ".{0:00}", msec);
    }

    /// <summary>Fills both name plates.</summary>
    public void UpdateMatchInfo(string? myName, int myRating, string? enemyName, int enemyRating)
    {
        WriteNamePlate(p1Info, myName, myRating);
        WriteNamePlate(p2Info, enemyName, enemyRating);
        ui.resultScreen.Panel.Part<Label>(ResultParts.TextMine).Text = L.Fix(myName ?? "");
        ui.resultScreen.Panel.Part<Label>(ResultParts.TextEnemy).Text = L.Fix(enemyName ?? "");
    }

    public void FindMatchPanelParts()
    {
        p1Gauge = Panel.Part(MatchParts.P1).Part<Picture>(MatchParts.ImageGauge);
        p2Gauge = Panel.Part(MatchParts.P2).Part<Picture>(MatchParts.ImageGauge);
        p1Info = Panel.Part(MatchParts.P1Info);
        p2Info = Panel.Part(MatchParts.P2Info);
        fuels = Panel.Part(MatchParts.Fuels);
        timer = Panel.Part<Label>(MatchParts.TextTimer);
        timerms = Panel.Part<Label>(MatchParts.TextTimerMS);
        (fuel1Gauge, fuel1bg, fuel1Text) = PartsOfFuelRow(fuels.Part(MatchParts.Fuel1));
        (fuel2Gauge, fuel2bg, fuel2Text) = PartsOfFuelRow(fuels.Part(MatchParts.Fuel2));
    }

    private static void StepGauge(Picture gauge, float target)
    {
        if (gauge.Fill != target)
            gauge.Fill += (target - gauge.Fill) * GaugeStep;
    }

    private static void WriteFuel(Label text, ref (int Fuel, int Max) shown, float fuel, float max)
    {
        var rounded = (Whole(fuel), Whole(max));
        if (rounded == shown)
            return;

        shown = rounded;
        text.Text = string.Create(CultureInfo.InvariantCulture, $"{rounded.Item1}/{rounded.Item2}");
    }

    /// <summary>As a fixed-point format writes a number: a half goes up, not to the even neighbour.</summary>
    private static int Whole(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);

    private static Color LowFuelColor(float share)
    {
        var a = share >= LowFuel ? 1f : (MathF.Sin(GameTime.Now * LowFuelBlinkRate) + 1f) * 0.5f;
        return new Color(1f, a, a, 1f);
    }

    private static void WriteNamePlate(SceneObject plate, string? name, int rating)
    {
        plate.Part<Label>(MatchParts.TextUsername).Text = L.Fix(name ?? "");
        plate.Part<Label>(MatchParts.TextRating).Text = Util.String.ResourceFormat(rating);
        plate.Part<Picture>(MatchParts.ImageRating).Sprite = Util.Gameplay.GetRankIcon(rating, small: false);
    }

    private static (Picture Gauge, Picture Background, Label Text) PartsOfFuelRow(SceneObject row) =>
        (row.Part<Picture>(MatchParts.ImageGauge), row.Part<Picture>(MatchParts.ImageBackground),
            row.Part<Label>(MatchParts.TextOil));
}
