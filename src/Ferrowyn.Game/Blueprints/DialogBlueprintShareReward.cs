using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Blueprints;

/// <summary>For each box grade, how many shares a blueprint needs for its author to be given that box.</summary>
// TODO: the table's rows, each with its box's name, share count and picture and the box's tooltip on a tap.
public sealed class DialogBlueprintShareReward : Dialog
{
    /// <param name="rewards">Entry i is the share count of a box of grade i + 1.</param>
    public void Show(JArray? rewards)
    {
    }
}
