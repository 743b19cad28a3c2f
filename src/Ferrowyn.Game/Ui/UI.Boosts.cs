namespace Ferrowyn.Game.Ui;

// The rows under the wallet that count down the boosts won from boxes.
public sealed partial class UI
{
    public SceneObject layoutBoost { get; private set; } = null!;

    public Dictionary<BoostType, LayoutBoost> dicBoost { get; } = [];

    /// <summary>Also the names of the rows in the template.</summary>
    public enum BoostType
    {
        BoostGold = 0,
        BoostExp = 1,
    }

    /// <summary>Both the row's label key and the key of the boost's timer in the player's progress.</summary>
    public static string getName(BoostType type) => type switch
    {
        BoostType.BoostGold => "Boost Gold",
        BoostType.BoostExp => "Boost Exp",
        _ => "",
    };

    /// <summary>In seconds: 0 once over, -1 when the player never had it.</summary>
    public int GetBoostRemained(BoostType type) => app.mine.GetProgress().GetBoostRemained(getName(type));

    /// <summary>Finds each boost's row, hidden until its boost runs.</summary>
    public void SeteLayoutBoost()
    {
        foreach (var type in Enum.GetValues<BoostType>())
        {
            var row = layoutBoost.Part(type.ToString());
            row.Active = false;
            dicBoost[type] = new LayoutBoost(
                row, row.Part<Label>(ThemeParts.Text), row.Part<Label>(BoostParts.TextLeftTime));
        }

        NameBoosts();
    }

    /// <summary>On each entry of the base screen, since a restart for another language keeps the rows.</summary>
    public void NameBoosts()
    {
        foreach (var (type, row) in dicBoost)
        {
            row.Name.Text = L.Get(getName(type));
            row.shownSeconds = -1;
        }
    }

    /// <summary>Every frame of the base screen. A row's text is only written when its second changes.</summary>
    public void UpdateBoost()
    {
        foreach (var (type, row) in dicBoost)
        {
            var remained = GetBoostRemained(type);
            var running = remained > 0;
            if (row.goBoost.Active != running)
                row.goBoost.Active = running;

            if (running && remained != row.shownSeconds)
            {
                row.shownSeconds = remained;
                row.LfTime.Text = Util.Time.ConvertString(remained);
            }
        }
    }

    /// <summary>A boost's row, its label and the time left on it.</summary>
    public sealed class LayoutBoost(SceneObject goBoost, Label name, Label lfTime)
    {
        public SceneObject goBoost { get; } = goBoost;

        public Label Name { get; } = name;

        public Label LfTime { get; } = lfTime;

        /// <summary>The seconds that <see cref="LfTime"/> shows; -1 before the first.</summary>
        public int shownSeconds { get; set; } = -1;
    }
}
