/*
 * Makes two hidden bubbles, then shows and hides them as the pool hands the building out and takes
 * it back. Each frame moves them to either side of the building on the canvas, and a tap opens the
 * shared market dialog on that bubble's list. A bubble that could not be made stays null and is
 * skipped.
 */
using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Game.Economy.Buildings;

/// <summary>The stall beside the supply depot, with two doors to the blueprint market: others' designs and one's own.</summary>
public sealed class ExchangeMarket : Building, IPoolListener
{
    /// <summary>How far from the stall's middle each bubble stands.</summary>
    private const float BubbleOffsetX = 1.2f;

    private ResourceBubbleBig? bubbleMarket;
    private ResourceBubbleBig? bubbleShare;

    /// <summary>
    /// Listing IPoolListener again on this class sends interface calls here; without the base call
    /// the info button would stay hidden after reuse.
    /// </summary>
    public new void OnNew()
    {
        base.OnNew();
        bubbleMarket?.Object.Active = true;
        bubbleShare?.Object.Active = true;
    }

    public new void OnFree()
    {
        bubbleMarket?.Object.Active = false;
        bubbleShare?.Object.Active = false;
        base.OnFree();
    }

    protected override void OnCreate()
    {
        MakeEntities("ExchangeMarket", 4);
        bubbleMarket = MakeBubble("MarketBubble", "ui_icon_market", DialogMarket.Type.Other);
        bubbleShare = MakeBubble("ShareBubble", "ui_icon_share", DialogMarket.Type.Mine);
    }

    protected override void OnFrame()
    {
        UpdatePositions();
        // The offset is added in the world before projection: at x = 10 the bubbles stand at 11.2
        // and 8.8.
        PlaceBubble(bubbleMarket?.Object, GetUIPosition(BubbleOffsetX, ResourceBubble.height));
        PlaceBubble(bubbleShare?.Object, GetUIPosition(-BubbleOffsetX, ResourceBubble.height));
    }

    private static ResourceBubbleBig? MakeBubble(string name, string sprite, DialogMarket.Type type)
    {
        var ui = UI.Instance;
        if (ui.Instantiate("ResourceBubbleBig", visible: false, ui.ResourceBubbles)?.Require<ResourceBubbleBig>() is not { } bubble)
            return null;

        bubble.Object.Name = name;
        bubble.DisableCount();
        bubble.clickToHide = false;
        bubble.onTouch = () => UI.Instance.dialogMarket.Show(type);
        Util.UI.SetImage(bubble.imageResource.Object, References.GetSprite(sprite));
        return bubble;
    }
}
