using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Pictures;

/// <summary>Taking pictures in, and serving them to anyone.</summary>
internal static class PictureEndpoints
{
    private const string BlueprintDraft = "blueprint-draft";

    public static void Map(EndpointMap app)
    {
        app.MapUpload("/user/upload-profile-image", Picture.LargestUploadBytes, StoreProfilePicture);

        app.MapUpload("/blueprint/upload-temp-image", Picture.LargestUploadBytes, StoreBlueprintDraft);

        // A route's last part takes the text after the last hyphen, so the draft cannot be asked for here.
        app.MapGet("/users/{uid}-{slot}.jpg", (Call call, PictureStore pictures) =>
            pictures.Find(call.PathValue("uid"), call.PathValue("slot")) is { } picture
                ? Reply.Content(picture.Content, picture.ContentType)
                : Reply.NotFound);
    }

    private static Reply StoreProfilePicture(
        Player player, SlotBody body, Hangars hangars, PictureStore pictures, Call call)
    {
        hangars.RequireOpen(player, body.Name);
        pictures.Store(player, body.Name, Picture.From(call.File));
        return Reply.Ok();
    }

    private static Reply StoreBlueprintDraft(Player player, PictureStore pictures, Call call)
    {
        pictures.Store(player, BlueprintDraft, Picture.From(call.File));
        return Reply.Ok();
    }

    private sealed record SlotBody(string Name);
}
