namespace Ferrowyn.Game.Ui;

// The top of a fight's screen: each side's hit points, fuel and name, and the timer between them.
// TODO: moving the gauges, and writing the timer and the name plates.
public sealed partial class UI
{
    public SceneObject layoutMatch { get; private set; } = null!;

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

    private static (Picture Gauge, Picture Background, Label Text) PartsOfFuelRow(SceneObject row) =>
        (row.Part<Picture>("ImageGauge"), row.Part<Picture>("ImageBackground"), row.Part<Label>("TextOil"));

    private void FindMatchPanelParts()
    {
        p1Gauge = layoutMatch.Part("P1").Part<Picture>("ImageGauge");
        p2Gauge = layoutMatch.Part("P2").Part<Picture>("ImageGauge");
        p1Info = layoutMatch.Part("P1Info");
        p2Info = layoutMatch.Part("P2Info");
        fuels = layoutMatch.Part("Fuels");
        (fuel1Gauge, fuel1bg, fuel1Text) = PartsOfFuelRow(fuels.Part("Fuel1"));
        (fuel2Gauge, fuel2bg, fuel2Text) = PartsOfFuelRow(fuels.Part("Fuel2"));
    }
}
