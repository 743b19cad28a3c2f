namespace Ferrowyn.GameServer.Data;

/// <summary>The game data as this caller gets it. Packing it is slow, and any caller can cause that.</summary>
internal sealed class Download(DataDocuments documents, Call call) : IPrepared
{
    public DataDocuments.Packed Document { get; private set; } = null!;

    public Task PrepareAsync()
    {
        Document = documents.For(call.PublicAddress);
        return Task.CompletedTask;
    }
}
