namespace Ferrowyn.Game.Social;

// The timeline's rows: a full redraw at each opening, and appending at the bottom after a poll or a post.
public sealed partial class DialogClanTimeline
{
    /// <summary>Appending keeps no more rows than this; a full redraw shows all that the server sends.</summary>
    private const int MostAppendedRows = 50;

    /// <summary>The size of a row, which appended rows are placed by, as the list filler places them by its template.</summary>
    private const float RowWidth = 1100f;
    private const float RowHeight = 140f;

    /// <summary>The characters that a message may have.</summary>
    private const int MessageLengthLimit = 120;

    private const string ViewBlueprintSprite = "ui_icon_view_small";
    private const string PlayReplaySprite = "ui_icon_play";

    /// <summary>The shown rows, oldest first.</summary>
    private readonly List<TimelineItem> listTimelineItem = [];

    /// <summary>Draws the whole timeline anew and scrolls to its newest message.</summary>
    public void RefreshAll(ClanTimeline? timeline)
    {
        listTimelineItem.Clear();
        Util.UI.UpdateList(scrollPanel, itemName, timeline ?? [], ItemSetter, horizontal: false);
        ScrollToNewest();
        ShowWhetherEmpty();
    }

    /// <summary>Appends the messages newer than the newest shown, and lets the oldest go beyond the limit.</summary>
    public void RearrangeItems(ClanTimeline? timeline)
    {
        if (listTimelineItem.Count == 0)
        {
            RefreshAll(timeline);
            return;
        }

        var newest = listTimelineItem[^1].time;
        foreach (var item in timeline ?? [])
        {
            if (item.time <= newest || PrefabPool.Instance.New(itemName, Vector3.Zero, Quaternion.Identity) is not { } row)
                continue;

            Language.UpdateAllTextFont(row);
            row.SetParent(scrollPanel, Keep.LocalPose);
            ItemSetter(row, item);
        }

        var surplus = listTimelineItem.Count - MostAppendedRows;
        for (var i = 0; i < surplus; i++)
            PrefabPool.Instance.Free(listTimelineItem[i].item);

        if (surplus > 0)
            listTimelineItem.RemoveRange(0, surplus);

        // As the list filler places a column: from the top down, about the panel's middle.
        var height = RowHeight * listTimelineItem.Count;
        for (var k = 0; k < listTimelineItem.Count; k++)
            listTimelineItem[k].item.LocalPosition = new Vector3(0f, -(RowHeight / 2f + RowHeight * k) + height / 2f, 0f);

        Util.UI.ResizeScrollPanelRange(scrollPanel, RowWidth, height, horizontal: false);
        ScrollToNewest();
        ShowWhetherEmpty();
    }

    /// <summary>A new clan's board tells its members what to write there, until the first message comes.</summary>
    private void ShowWhetherEmpty()
    {
        textEmptyTimeline.Object.Active = listTimelineItem.Count == 0;
        textEmptyTimeline.Text = L.Fix(L.Get("Clan:EmptyTimeline"));
    }

    /// <summary>Fills a row from a message, and notes it as the newest shown.</summary>
    public void ItemSetter(SceneObject row, ClanTimeline.Item item)
    {
        listTimelineItem.Add(new TimelineItem(row, row.Require<UiRect>(), item.time));
        Util.UI.SetText(row, ClanHomeParts.TextUserName, item.username);
        Util.UI.SetText(row, ClanHomeParts.TextMessage, Translated(item.message));
        Util.UI.SetText(
            row, ClanHomeParts.TextTime, Util.Time.ConvertString(Util.ServerTime.GetUnixTime() - item.time));
        Util.UI.SetButtonListener(row, ClanHomeParts.ButtonUser, () => UI.Instance.dialogProfile.Show(item.uid));

        var view = row.Part(ClanHomeParts.ButtonView);
        if (item.bpuid is { Length: > 0 } bpuid)
        {
            Util.UI.SetImage(view, ClanHomeParts.Image, App.SpriteReference[ViewBlueprintSprite]);
            Util.UI.SetButtonListener(view, () => UI.Instance.dialogBlueprintInfo.Show(bpuid, null));
        }
        else if (item.battleuid is { Length: > 0 } battleuid)
        {
            Util.UI.SetImage(view, ClanHomeParts.Image, App.SpriteReference[PlayReplaySprite]);
            Util.UI.SetButtonListener(view, () =>
            {
                DialogLog.Play(battleuid, 0);
                UI.Instance.doOnEnterFortress = Restore;
            });
        }

        view.Active = !string.IsNullOrEmpty(item.bpuid) || !string.IsNullOrEmpty(item.battleuid);
    }

    /// <summary>
    /// A message that is the key of a text shows that text, any other as it was typed. Free chat is not a key, so it is
    /// looked up only when it is one, and is not reported as a missing text.
    /// </summary>
    private static string? Translated(string? message) => Language.Has(message) ? L.Get(message) : message;

    private void ScrollToNewest() => Util.UI.MoveVerticalScrollPosition(scrollRect, 1f);

    /// <summary>A shown row, with the time of its message.</summary>
    private readonly record struct TimelineItem(SceneObject item, UiRect rt, int time);
}
