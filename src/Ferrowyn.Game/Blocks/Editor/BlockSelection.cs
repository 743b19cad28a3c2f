/*
 * Keeps a marker on the box of the current selection. Manipulation hands over the block through
 * Set, but the box's centre and size are read back from Manipulation, so the marker fits a single
 * block or its whole group. Every frame the marker is placed first, and the rings and name label
 * follow, since both measure from it. The label belongs to the interface and is faded by a
 * routine, while the rings are borrowed from PrefabPool and hang under the link points they mark.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>
/// Shows what the editor has selected: four arrows at the corners of its box, the block's name for a while, two
/// hands beside it, and, while a block is dragged, rings on the free link points near it.
/// </summary>
public sealed class BlockSelection : Component
{
    public const string prefabPinHighlight = "ui_fx_pin_connectable";

    private const float ArrowBob = 0.1f;
    private const float ArrowBobSeconds = 0.3f;

    /// <summary>Behind the hands, in front of the blocks.</summary>
    private const float ArrowDepth = -100f;

    /// <summary>In world units, from the marker's centre.</summary>
    private const float HighlightReach = 3f;

    /// <summary>Canvas units between the upper arrows and the name.</summary>
    private const float NameLift = 20f;

    /// <summary>Canvas units of panel on either side of the name, together.</summary>
    private const float NamePanelMargins = 50f;

    private const float NameSeconds = 3f;
    /// <summary>
    /// At 2 per second, the fade from full to clear takes half a second after the name's 3 seconds.
    /// </summary>
    private const float NameFadePerSecond = 2f;

    private static readonly Color DraggingTint = new(0.8f, 1f, 0.4f);

    /// <summary>The corner of the selection's box at which each arrow sits.</summary>
    private static readonly Vector2[] directions = [new(-1f, 1f), new(1f, 1f), new(1f, -1f), new(-1f, -1f)];

    /// <summary>
    /// Shares its index with directions and arrowSpriteRenderes, so arrow 1 is the upper right
    /// corner in all three.
    /// </summary>
    private readonly SceneObject[] arrows = new SceneObject[4];
    private readonly SpriteView[] arrowSpriteRenderes = new SpriteView[4];
    /// <summary>
    /// Holds the rings taken from the pool, which go back when the drag ends or their link no
    /// longer qualifies.
    /// </summary>
    private readonly List<SceneObject> pinHighLights = [];

    private Sprite? spriteTranslation;
    private Sprite? spriteRotation;
    private Type type = Type.Translation;
    private SelectionHand? selectionHand0;
    private SelectionHand? selectionHand1;
    private bool dragging;

    // The name label belongs to the design screen; its parts are looked up once it exists.
    private SceneObject? nameLabel;
    private Label? nameText;
    private UiRect? namePanel;
    private Picture? nameImage;

    /// <summary>The look of the arrows: moving or turning.</summary>
    public enum Type
    {
        Translation,
        Rotation,
    }

    public Block? block { get; private set; }

    /// <summary>
    /// Null hides the marker and the label. The extents are updated before the name because the
    /// label is placed from the marker and its upper arrows.
    /// </summary>
    public void Set(Block? block)
    {
        this.block = block;
        Object.Active = block is not null;
        selectionHand0?.Set(block);
        selectionHand1?.Set(block);
        UpdateExtents();
        UpdateSelectionName(updateName: true);
    }

    public void SetType(Type type)
    {
        if (type == this.type)
            return;

        this.type = type;
        foreach (var arrow in arrowSpriteRenderes)
            arrow.Sprite = type == Type.Rotation ? spriteRotation : spriteTranslation;
    }

    public void SetDrag(bool on)
    {
        foreach (var arrow in arrowSpriteRenderes)
            arrow.Color = on ? DraggingTint : Color.White;

        selectionHand0?.SetDrag(on);
        selectionHand1?.SetDrag(on);
        if (!on)
        {
            // A ring is a child of a link's object and can be destroyed before the drag ends, so
            // only those that still exist go back to the pool.
            foreach (var ring in pinHighLights)
            {
                if (ring.Exists())
                    PrefabPool.Instance.Free(ring);
            }

            pinHighLights.Clear();
        }

        dragging = on;
    }

    public void SetExtents(float halfw, float halfh)
    {
        for (var k = 0; k < arrows.Length; k++)
        {
            // With half sizes 2 and 1, arrow 0 goes to (-2, 1) and arrow 2 to (2, -1). The world
            // depth is set second, because assigning the local position overwrites Z too.
            arrows[k].LocalPosition = (directions[k] * new Vector2(halfw, halfh)).WithZ(0f);
            arrows[k].Position = arrows[k].Position with { Z = ArrowDepth };
        }
    }

    public void UpdateExtents()
    {
        // Without a block the marker stays where it was; Manipulation would report zero and send
        // it to the origin.
        if (block is null)
            return;

        var editor = Manipulation.Instance;
        Object.Position = editor.GetSelectionPosition();
        var extents = editor.GetSelectionExtents();
        SetExtents(extents.X, extents.Y);
    }

    /// <summary>
    /// With updateName false only the place changes; with true the text is renewed and its display
    /// time starts again.
    /// </summary>
    public void UpdateSelectionName(bool updateName)
    {
        if (!FindNameLabel(out var label))
            return;

        if (block is null || Manipulation.Instance.mode == Manipulation.Mode.Group)
        {
            label.Active = false;
            return;
        }

        // The label is centred on the box but takes its height from an upper arrow. Only the
        // picture inside the arrow bobs, so the label keeps still.
        var above = new Vector3(Object.Position.X, arrows[1].Position.Y, Object.Position.Z);
        var ui = UI.Instance;
        label.Position = ui.Canvas.PointToWorld(ui.WorldToUI(above) + Vector3.UnitY * NameLift);
        if (!updateName)
            return;

        // An earlier fade left running would go on dimming the label and hide it too early for the
        // new selection.
        StopAllRoutines();
        StartRoutine(FadeOutSelection());
        nameText!.Text = L.Fix(Block.GetClassName(block.info.ClassID));
        // The preferred width depends on the text, so the text has to be set first. A width of 120
        // gives a panel of 170.
        namePanel!.Width = nameText.PreferredWidth + NamePanelMargins;
    }

    public IEnumerator<Wait> FadeOutSelection()
    {
        if (!FindNameLabel(out var label))
            yield break;

        label.Active = true;
        ShowName(1f);
        yield return Wait.Seconds(NameSeconds);

        var alpha = 1f;
        while (alpha > 0f)
        {
            yield return Wait.NextFrame;
            // A frame of 0.02 seconds takes off 0.04. Clamping makes the last alpha shown exactly
            // 0, however long the frame.
            alpha = float.Clamp01(alpha - NameFadePerSecond * GameTime.Delta);
            ShowName(alpha);
        }

        label.Active = false;
    }

    /// <summary>Rings on the free link points near the dragged block; none in Group mode.</summary>
    public void UpdateHighlights()
    {
        if (!dragging || Manipulation.Instance.mode == Manipulation.Mode.Group)
            return;

        var center = Object.Position.XY;
        DropFarHighlights(center);
        foreach (var other in BlockManager.Instance.blocks)
        {
            foreach (var link in other.links)
            {
                // A link that already has a child gets no ring, which stops a second one being
                // added on the next frame.
                if (link.Connected is null
                    && Vector2.Distance(link.Point, center) <= HighlightReach
                    && link.Object.Children.IsEmpty
                    && PrefabPool.Instance.New(prefabPinHighlight, Vector3.Zero, Quaternion.Identity, link.Object)
                        is { } ring)
                {
                    pinHighLights.Add(ring);
                }
            }
        }
    }

    protected override void OnCreate()
    {
        for (var k = 0; k < arrows.Length; k++)
        {
            arrows[k] = Object.Part("Arrow" + k);
            // Inactive children are searched as well, and an arrow without a picture fails here
            // rather than at the first tint or sprite change.
            arrowSpriteRenderes[k] = arrows[k].GetInSubtree<SpriteView>(includeInactive: true)
                ?? throw new InvalidOperationException($"{arrows[k]} has no picture.");

            // The picture bobs within its arrow, which the box places.
            arrowSpriteRenderes[k].Object.MoveLocalBy((directions[k] * ArrowBob).WithZ(0f), ArrowBobSeconds)
                .Eased(Ease.InOutSine).Forever(TweenLoop.Yoyo);
        }

        spriteTranslation = App.SpriteReference["ui_arrow_translation"];
        spriteRotation = App.SpriteReference["ui_arrow_rotation"];
        // The hands differ only in their sign. Either may be null if its prefab can't be made,
        // hence the null checks wherever they are used.
        selectionHand0 = MakeHand(sign: 1f);
        selectionHand1 = MakeHand(sign: -1f);
    }

    protected override void OnStart()
    {
        // A block set before the start keeps the marker visible.
        if (block is null)
            Object.Active = false;
    }

    protected override void OnFrame()
    {
        UpdateExtents();
        UpdateHighlights();
        // Follows the box only while the label is showing. Passing true here would restart the
        // fade every frame, and the name would never go away.
        if (block is not null && nameLabel is { Active: true })
            UpdateSelectionName(updateName: false);
    }

    private static SelectionHand? MakeHand(float sign)
    {
        var hand = Util.InstantiatePrefab("SelectionHand", "SelectionHand")?.Require<SelectionHand>();
        hand?.sign = sign;
        return hand;
    }

    private void DropFarHighlights(Vector2 center)
    {
        // Runs backwards so that removing an entry doesn't shift those still to be visited.
        for (var i = pinHighLights.Count - 1; i >= 0; i--)
        {
            var ring = pinHighLights[i];
            // A destroyed ring is only forgotten, while the branch below also returns its ring to
            // the pool.
            if (!ring.Exists())
            {
                pinHighLights.RemoveAt(i);
            }
            else if (ring.Parent?.Get<Link>() is not { } link
                || Vector2.Distance(link.Point, center) > HighlightReach
                || link.Connected is not null)
            {
                PrefabPool.Instance.Free(ring);
                pinHighLights.RemoveAt(i);
            }
        }
    }

    private bool FindNameLabel([NotNullWhen(true)] out SceneObject? label)
    {
        label = UI.Instance.selectedBlockName;
        if (label is null)
            return false;

        // The parts are looked up again only when the interface offers a different label, so the
        // cached ones match the label returned.
        if (label != nameLabel)
        {
            nameLabel = label;
            nameText = label.Part<Label>(ThemeParts.Text);
            namePanel = label.Part<UiRect>(EditorParts.Panel);
            nameImage = label.Part<Picture>(EditorParts.Panel);
        }

        return true;
    }

    private void ShowName(float alpha)
    {
        nameImage?.Color = Color.White.WithAlpha(alpha);
        nameText?.Color = Color.Black.WithAlpha(alpha);
    }
}
