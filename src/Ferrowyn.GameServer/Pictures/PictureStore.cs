namespace Ferrowyn.GameServer.Pictures;

/// <summary>The players' pictures. They rest in the database, so no name from outside ever becomes a path.</summary>
internal sealed class PictureStore(Database database)
{
    public Picture? Find(string uid, string name) => database.First(
        $"SELECT content FROM pictures WHERE uid = {uid} AND name = {name}",
        row => Picture.From(row.GetFieldValue<byte[]>(0)));

    public void Store(Player owner, string name, Picture picture) =>
        database.Execute($"REPLACE INTO pictures (uid, name, content) VALUES ({owner.Uid}, {name}, {picture.Content})");
}
