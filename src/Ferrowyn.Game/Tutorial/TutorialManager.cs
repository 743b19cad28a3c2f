namespace Ferrowyn.Game.Tutorial;

/// <summary>Leads a new player through the phases of the tutorial.</summary>
// TODO: the phases, the finger, the iris and the skip button. Until they exist the player's stored phase is not
// taken over (see User.LoadMine), so that nothing is locked or held back for a new player.
public sealed class TutorialManager : Component
{
    /// <summary>The one control channel that the player may use, or null for all.</summary>
    private int? onlyChannel;

    /// <summary>The server stores these numbers.</summary>
    public enum Progress
    {
        Start = 0,
        BlockAssemble = 1,
        TestBattle = 2,
        BaseAssemble = 3,
        FinalBattle = 4,
        BlockUpgrade = 5,
        AlmostDone = 998,
        Done = 999,
    }

    public static TutorialManager Instance => Registered<TutorialManager>.Required;

    public Progress Current { get; private set; } = Progress.Done;

    public bool Running => Current != Progress.Done;

    /// <summary>Makes a phase the current one without telling the server.</summary>
    public void SetPhase(Progress p) => Current = p;

    public void ResetChannel() => onlyChannel = null;

    public void OnlyEnableChannel(int c) => onlyChannel = c;

    /// <summary>Whether the player may use a control channel.</summary>
    public bool GetChannel(int c) => onlyChannel is null || onlyChannel == c;

    public void OnSignal(int channel, int param)
    {
        // TODO: pass the signal to the current phase.
    }

    /// <summary>Told how every fight ended.</summary>
    public void OnEndBattle(Match.Result result)
    {
        // TODO: the phases that wait for the end of the tutorial's fight.
    }

    protected override void OnCreate() => Registered<TutorialManager>.Value = this;
}
