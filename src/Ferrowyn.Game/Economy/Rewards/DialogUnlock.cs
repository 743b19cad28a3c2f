namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>Announces one thing that a new level has made available.</summary>
public sealed class DialogUnlock : Dialog
{
    private const string MoreBlocks = "Congratulation. Now you can use blocks more.";
    private const string SoldierPrefix = "Soldier_";

    private readonly SimpleAudioClip soundBlock = new("ui_unlock_block_a_00");
    private readonly SimpleAudioClip soundUnlock = new("ui_supply_open_a_00");
    private Label textTitle = null!;
    private Label textMessage = null!;
    private SceneObject imageRoot = null!;
    private Picture imageItem = null!;

    public void ShowUnlockBlock(string classID)
    {
        Util.Gameplay.UpdatePreview(imageRoot, App.Instance.mine.GetBlockInfo(classID));
        Announce(Block.GetClassName(classID), MoreBlocks, showsBlock: true);
    }

    public void ShowUnlockSlot(Block.Slot slot) =>
        AnnounceItem(UI.GetSlotText(slot), "Congratulation. Now you can use hangars more.", "ui_icon_hangar");

    public void ShowMorePoint(int point) =>
        AnnounceItem(FormattableString.Invariant($"+ {point}"), MoreBlocks, "icon_unlock_increaseTapPoint");

    public void ShowMoreSoldier(string name)
    {
        var kind = name[SoldierPrefix.Length..];
        var portrait = "character_" + kind.ToLowerInvariant();
        AnnounceItem(L.Get(kind), "Congratulation. Now you can use soldiers more.", portrait);
    }

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>("TextTitle");
        textMessage = Object.Part<Label>("TextMessage");
        imageRoot = Object.Part("ImagesRoot");
        imageItem = Object.Part<Picture>("ImageItem");
        Util.UI.SetButtonListener(Object, "ButtonClose", Hide);
    }

    private void AnnounceItem(string? title, string messageKey, string sprite)
    {
        imageItem.Sprite = App.SpriteReference[sprite];
        Announce(title, messageKey, showsBlock: false);
    }

    private void Announce(string? title, string messageKey, bool showsBlock)
    {
        textTitle.Text = L.Fix(title);
        textMessage.Text = L.Fix(L.Get(messageKey));
        imageRoot.Active = showsBlock;
        imageItem.Object.Active = !showsBlock;
        Show();
        (showsBlock ? soundBlock : soundUnlock).Play();
    }
}
