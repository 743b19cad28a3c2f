using Ferrowyn.Game.Blueprints;
using SkiaSharp;

namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>Where the base's camera has the market stall with both its bubbles in view.</summary>
    private const float StallX = -20f;

    /// <summary>Long enough for a dozen rows to have asked for their pictures, and for the share counts to arrive.</summary>
    private const double MarketSettleSeconds = 3;

    /// <summary>The rows of the market dialog, in their order.</summary>
    public IReadOnlyList<SceneObject> MarketRows =>
        [.. Find("DialogMarket/ScrollPanel").Children.ToArray().Where(row => row.Active)];

    /// <summary>What the first label on or below an object reads, such as a row's button.</summary>
    public string TextOf(SceneObject target) =>
        target.GetInSubtree<Label>() is { Enabled: true } label && target.IsActiveInScene
            ? label.PlainText
            : throw Failure($"{target} shows no label.");

    /// <summary>Pans the base to the market stall and taps one of its bubbles: "MarketBubble" or "ShareBubble".</summary>
    public void OpenStall(string bubble)
    {
        PanTo(StallX);
        Click(bubble);
        WaitForReplies();
        RunSeconds(MarketSettleSeconds);
        WaitForReplies();
    }

    /// <summary>The shown row of a blueprint in the market dialog.</summary>
    public SceneObject MarketRow(string bpuid) =>
        MarketRows.FirstOrDefault(row => row.Require<ItemBlueprint>().bpuid == bpuid)
        ?? throw Failure($"The market shows no row of {bpuid}.");

    /// <summary>
    /// Publishes the design of the first hangar through the client's own request, with a plain picture, as a player
    /// would from the hangar; the player's list learns of it at the next load.
    /// </summary>
    /// <returns>The new blueprint's uid.</returns>
    public string PublishBlueprint(string name, bool shared = false, (int Offense, int RoF, int Defense) figures = default)
    {
        var path = LocalFileCache.GetPath("temp.jpg");
        File.WriteAllBytes(path, PlainPicture());

        (string? Bpuid, string? Error)? made = null;
        Api.Instance.GenerateBlueprintWithImage("hangar1", name, "A test design", figures.Offense, figures.RoF,
            figures.Defense, path, (_, error, bpuid, _) => made = (bpuid, error));
        RunUntil(() => made is not null);
        var bpuid = made!.Value.Bpuid ?? throw Failure("Publishing failed: " + made.Value.Error);
        if (shared)
            Succeeds(done => Api.Instance.ChangeBlueprint(bpuid, 1, done));

        return bpuid;
    }

    /// <summary>Sends a request and runs until it answers; the error, or null.</summary>
    public string? Answer(Action<Callback> request)
    {
        var answered = false;
        string? failure = null;
        request(error => (answered, failure) = (true, error));
        RunUntil(() => answered);
        return failure;
    }

    private void Succeeds(Action<Callback> request)
    {
        if (Answer(request) is { } error)
            throw Failure("A request failed: " + error);
    }

    /// <summary>A JPEG of the blueprints' proportions: a blue sheet with a white band.</summary>
    public static byte[] PlainPicture()
    {
        using var bitmap = new SKBitmap(300, 156);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x2d, 0x6f, 0xc4));
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.DrawRect(40, 60, 220, 36, paint);
        }

        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Jpeg, 80).ToArray();
    }
}
