/*
 * Announces an unlocked block, hangar slot, point increase or soldier in one popup. A block is
 * drawn as a preview under imageRoot, while the other kinds go through AnnounceItem, which puts a
 * sprite in imageItem. Both paths end in Announce, which writes the texts, shows one picture and
 * hides the other, opens the dialog and plays the sound. The parts these steps write to are found
 * in OnCreate, so it has to run first.
 */
namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>Announces one thing that a new level has made available.</summary>
public sealed class DialogUnlock : Dialog
{
    /// <summary>
    /// Serves as the key that Announce passes to L.Get, so rewording it here changes which text is
    /// looked up.
    /// </summary>
    private const string MoreBlocks = "Congratulation. Now you can use blocks more.";
    private const string SoldierPrefix = "Soldier_";

    /// <summary>Shown for a soldier that has no portrait of its own: the plainest of them.</summary>
    private const string AnyPortrait = "character_ranger";

    /// <summary>
    /// Keyed by the full class name, prefix included, because ShowMoreSoldier looks up the portrait
    /// with the name as it came.
    /// </summary>
    private static readonly Dictionary<string, string> Portraits = new()
    {
        ["Soldier_Ranger"] = "character_ranger",
        ["Soldier_Sapper"] = "character_sapper",
        ["Soldier_Medic"] = "character_medic",
        ["Soldier_Sniper"] = "character_sniper",
        ["Soldier_Engineer"] = "character_engineer",
    };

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

    /// <param name="name">A soldier's class, such as "Soldier_Medic".</param>
    public void ShowMoreSoldier(string name)
    {
        // The server names the soldier, so a name may be short or unknown.
        var kind = name.Length > SoldierPrefix.Length ? name[SoldierPrefix.Length..] : name;
        // "Soldier_Medic" gives the title key "Medic" and its own portrait; a class missing from
        // the table, such as "Soldier_Pilot", still gets the title key "Pilot" but falls back to
        // AnyPortrait.
        var portrait = Portraits.GetValueOrDefault(name, AnyPortrait);
        AnnounceItem(L.Get(kind), "Congratulation. Now you can use soldiers more.", portrait);
    }

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>(PopupParts.TextTitle);
        textMessage = Object.Part<Label>(PopupParts.TextMessage);
        imageRoot = Object.Part(PopupParts.ImagesRoot);
        imageItem = Object.Part<Picture>(PopupParts.ImageItem);
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
    }

    private void AnnounceItem(string? title, string messageKey, string sprite)
    {
        imageItem.Sprite = App.SpriteReference[sprite];
        Announce(title, messageKey, showsBlock: false);
    }

    /// <summary>
    /// The title must arrive already localised, since only the message goes through L.Get here.
    /// </summary>
    private void Announce(string? title, string messageKey, bool showsBlock)
    {
        textTitle.Text = L.Fix(title);
        textMessage.Text = L.Fix(L.Get(messageKey));
        // Both are set on each call, because the popup is reused and the last announcement may
        // have left the other picture showing.
        imageRoot.Active = showsBlock;
        imageItem.Object.Active = !showsBlock;
        Show();
        (showsBlock ? soundBlock : soundUnlock).Play();
    }
}
