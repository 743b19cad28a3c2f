namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>ReadyTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class ReadyParts
{
    public const string ButtonAttack = "ButtonAttack";
    public const string ButtonBack = "ButtonBack";
    public const string ButtonNext = "ButtonNext";
    public const string Cost = "Cost";
    public const string PanelEnemyDamage = "PanelEnemyDamage";
    public const string PanelEnemyDefense = "PanelEnemyDefense";
    public const string PanelEnemyRoF = "PanelEnemyRoF";
    public const string PanelMineDamage = "PanelMineDamage";
    public const string PanelMineDefense = "PanelMineDefense";
    public const string PanelMineRoF = "PanelMineRoF";
    public const string Slots = "Slots";
    public const string TextCost = "TextCost";
    public const string TextCountdown = "TextCountdown";
    public const string TextEnemy = "TextEnemy";
    public const string TextMine = "TextMine";
    public const string TextStartSoon = "TextStartSoon";
    public const string TextVS = "TextVS";
}
