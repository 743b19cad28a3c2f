namespace Ferrowyn.Game.Ui.Screens;

/// <summary>The rows under the wallet that count down the boosts won from boxes.</summary>
public sealed class BoostTimers(UI ui, SceneObject panel)
{
    public SceneObject layoutBoost { get; } = panel;

    public Dictionary<UI.BoostType, UI.LayoutBoost> dicBoost { get; } = [];

    /// <summary>Both the row's label key and the key of the boost's timer in the player's progress.</summary>
    public static string getName(UI.BoostType type) => type switch
    {
        UI.BoostType.BoostGold => "Boost Gold",
        UI.BoostType.BoostExp => "Boost Exp",
        _ => "",
    };

    /// <summary>In seconds: 0 once over, -1 when the player never had it.</summary>
    public int GetBoostRemained(UI.BoostType type) => ui.app.mine.GetProgress().GetBoostRemained(getName(type));

    /// <summary>Finds each boost's row, hidden until its boost runs.</summary>
    public void SeteLayoutBoost()
    {
        foreach (var type in Enum.GetValues<UI.BoostType>())
        {
            var row = layoutBoost.Part(type.ToString());
            row.Active = false;
            dicBoost[type] = new UI.LayoutBoost(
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
}
