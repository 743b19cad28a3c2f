/*
 * Checks how pictures are fetched over HTTP, kept on disk for a given time and handed to a
 * callback. The constructor puts a local handler in place of the network and adds the Api
 * component before a test asks for anything. Fetch then turns the callback into a return value by
 * running the game until the answer comes, and the handler's download count tells a cached answer
 * from a new request.
 */
using Ferrowyn.Engine.Network;

namespace Ferrowyn.Game.Tests.Frame;

public sealed class RemotePictureTests : IDisposable
{
    private const string Address = "http://127.0.0.1/tank.jpg";
    private const string Name = "tank.jpg";

    private static readonly Texture Tank =
        Sprite.FromSvg("tank", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="4"/>""").Texture;

    private readonly GameDriver game = Bare.Game();
    private readonly PictureServer server = new() { Reply = Tank.EncodePng() };

    public RemotePictureTests()
    {
        Http.Intercept(server);
        SceneObject.Create("Api").Add<Api>();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sprite_is_downloaded_again_only_when_it_has_expired_or_been_replaced()
    {
        var first = Fetch().Sprite;
        Assert.Equal(new Vector2(8f, 4f), first?.Size);
        Assert.Same(first, Fetch().Sprite);

        Texture? cached = null;
        // No frame is run after this call, so the texture must arrive during it, straight from the
        // cache.
        Util.Texture.GetTextureFromNet(Address, Name, Util.Time.hour, (_, texture) => cached = texture);
        Assert.Equal((8, 1), (cached?.Width, server.Downloads));

        // Saving over the file makes the next fetch download again, and so does the passing of the
        // full hour: 1 + 1 + 1 = 3 downloads.
        Util.Texture.SaveTextureToFile(Tank, Name, Util.Time.hour);
        Fetch();
        game.Host.DeviceTime += TimeSpan.FromHours(1);
        Fetch();
        Assert.Equal(3, server.Downloads);
    }

    [Fact]
    public void A_reply_without_a_picture_is_an_error_and_is_not_kept()
    {
        server.Reply = "<html/>"u8.ToArray();
        Assert.True(Fetch() is { Error: not null, Sprite: null });

        server.Reply = Tank.EncodePng();
        Assert.True(Fetch() is { Error: null, Sprite: not null });
    }

    [Fact]
    public void A_picture_that_cannot_be_stored_still_arrives_and_failures_are_logged()
    {
        // A folder that already has the file's name makes the save fail.
        Directory.CreateDirectory(DataFolder.PathOf(Name));
        Util.Texture.GetSpriteFromNet(Address, Name, Util.Time.hour, (_, sprite) =>
            throw new InvalidOperationException($"No row for {sprite}"));
        game.RunSeconds(1);

        game.ExpectError("Error / Save Texture : ");
        // The callback's own exception carries the sprite's text, which proves that the picture
        // arrived although it was not stored.
        game.ExpectError($"No row for {Name}");
    }

    private (string? Error, Sprite? Sprite) Fetch()
    {
        (string?, Sprite?)? answer = null;
        Util.Texture.GetSpriteFromNet(Address, Name, Util.Time.hour, (error, sprite) => answer = (error, sprite));
        game.RunUntil(() => answer is not null);
        return answer!.Value;
    }

    private sealed class PictureServer : DelegatingHandler
    {
        public required byte[] Reply { get; set; }

        public int Downloads { get; private set; }

        /// <summary>
        /// The base handler is not called, so no request leaves the process. Each reply gets
        /// content of its own, because a response's content is disposed with it.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Downloads++;
            return Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(Reply) });
        }
    }
}
