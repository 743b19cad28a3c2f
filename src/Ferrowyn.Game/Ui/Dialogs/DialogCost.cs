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
        Show();
        callback = cb;
        callbackCancel = cbCancel;
    }

    /// <summary>Offers to make up for missing resources with gems.</summary>
    public void Show(int gem, Action? cb, Action? cbCancel = null) =>
        Show(L.Get("Gem"), L.Get("Not enough resource. Use gem?"), Resource.Type.Gem, gem, cb, cbCancel);

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>("TextTitle");
        textDescription = Object.Part<Label>("TextDescription");
        textCost = Object.Part<Label>("TextCost");
        imageCost = Object.Part<Picture>("ImageCost");
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, "ButtonClose", Hide);
        Util.UI.SetButtonListener(Object, "ButtonOK", Confirm);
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
