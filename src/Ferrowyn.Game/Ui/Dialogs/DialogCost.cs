namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>Asks the player to confirm a price.</summary>
public sealed class DialogCost : Dialog
{
    private Action? callback;
    private Action? callbackCancel;
    private Label textTitle = null!;
    private Label textDescription = null!;
    private Label textCost = null!;
    private Picture imageCost = null!;

    /// <param name="cbCancel">Runs whenever the dialog is hidden: on a confirmation too, before the other.</param>
    public void Show(string title, string message, Resource.Type type, int cost, Action? cb, Action? cbCancel = null)
    {
        textTitle.Text = L.Fix(title);
        textDescription.Text = L.Fix(message);
        imageCost.Sprite = Resource.GetIconSprite(type);
        textCost.Text = Util.String.ResourceFormat(cost);

        // What costs nothing shows no price at all, rather than a price of 0.
        imageCost.Object.Active = textCost.Object.Active = cost > 0;
        Show();
        callback = cb;
        callbackCancel = cbCancel;
    }

    /// <summary>Offers to make up for missing gold with gems, and says how much gold is missing.</summary>
    public void Show(int gem, Action? cb, Action? cbCancel = null, int missingGold = 0)
    {
        var message = L.Get("Not enough resource. Use gem?");
        if (missingGold > 0)
            message += "\n" + L.Format("Gold short {0}", Util.String.ResourceFormat(missingGold));

        Show(L.Get("Gem"), message, Resource.Type.Gem, gem, cb, cbCancel);
    }

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>(PopupParts.TextTitle);
        textDescription = Object.Part<Label>(PopupParts.TextDescription);
        textCost = Object.Part<Label>(PopupParts.TextCost);
        imageCost = Object.Part<Picture>(PopupParts.ImageCost);
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(Object, PopupParts.ButtonOK, Confirm);
    }

    protected override void OnHide() => callbackCancel?.Invoke();

    private void Confirm()
    {
        // Hiding may show another price, which this click must not pay.
        var confirmed = callback;
        Hide();
        confirmed?.Invoke();
    }
}
