namespace Ferrowyn.Game.Battle;

// Weighing up the fight: how long the driver goes on as it is before it looks again.
public sealed partial class Controller
{
    /// <summary>Units that the opponent must fall back between two looks for it to count as retreating.</summary>
    private const float RetreatDistance = 2f;

    private static readonly (float From, float To) ShortSpell = (3f, 5f);
    private static readonly (float From, float To) LongSpell = (5f, 8f);

    private void ChangeMode()
    {
        var match = Match.Instance;
        var (own, foe) = side == Block.Side.Mine ? (match.p1HP, match.p2HP) : (match.p2HP, match.p1HP);
        damageBalance = (previousEnemyHP - foe) - (previousMyHP - own);
        (previousMyHP, previousEnemyHP) = (own, foe);

        var x = BlockManager.Instance.FindMostActiveGroup(onlyInCamera: false, onlyMoved: false, opposite)?.center.X ?? 0f;
        var retreat = side == Block.Side.Mine ? x - previousEnemyPos : previousEnemyPos - x;
        previousEnemyPos = x;

        var chances = Util.Math.Random(0f, 100f);
        var isAggressive = retreat < RetreatDistance ? damageBalance >= 0f : damageBalance <= 0f;
        var (from, to) = IsLongSpell(isAggressive, chances, mode == Mode.Charge) ? LongSpell : ShortSpell;
        modeChangeTime = Util.Math.Random(from, to);
        mode = Mode.KeepDistance;
    }

    private static bool IsLongSpell(bool isAggressive, float chances, bool isCharging) => isAggressive
        ? chances switch
        {
            < 40f => !isCharging,
            < 90f => false,
            _ => true,
        }
        : chances switch
        {
            < 50f => false,
            < 60f => true,
            < 90f => false,
            _ => !isCharging,
        };
}
