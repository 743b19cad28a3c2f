namespace Ferrowyn.Game.Ui;

// The Battle screen that UI holds, and the thin members through which the rest of the game reaches it.
public sealed partial class UI
{
    public BattleScreen battleScreen { get; private set; } = null!;

    public bool IsRecordReplay() => battleScreen.IsRecordReplay();

    /// <inheritdoc cref="BattleScreen.StopBattle"/>
    public void StopBattle() => battleScreen.StopBattle();

    /// <inheritdoc cref="BattleScreen.StopTime"/>
    public IEnumerator<Wait> StopTime() => battleScreen.StopTime();
}
