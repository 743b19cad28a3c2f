namespace Ferrowyn.Game.Tests.Behaviours;

public sealed class ActuatorTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, -1)]
    public void A_freed_actuator_stops_whatever_it_was_last_driven_by(int signal, int actedOn)
    {
        using var game = new GameDriver();
        var actuator = new Probe();
        actuator.ActedOn(actedOn);
        actuator.Signal(signal);

        actuator.OnFree();

        Assert.Equal([0], actuator.Changes);
    }

    /// <summary>Keeps the values that it is told to act on.</summary>
    private sealed class Probe : Actuator
    {
        public List<int> Changes { get; } = [];

        /// <summary>As a physics step that saw the value would have left it.</summary>
        public void ActedOn(int value) => signalPrevious = value;

        protected override void OnSignalChanged(int param) => Changes.Add(param);
    }
}
