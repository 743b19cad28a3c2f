namespace Ferrowyn.Game.Social;

/// <summary>A league's five reward boxes, each with the upgrade points that it holds.</summary>
// TODO: the dialog itself, with its template and boxes.
public sealed class DialogRewardInfo : Dialog
{
    /// <param name="ratingLevel">The league, counted from 0.</param>
    public void Show(int ratingLevel)
    {
    }
}
