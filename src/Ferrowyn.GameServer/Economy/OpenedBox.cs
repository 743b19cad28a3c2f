namespace Ferrowyn.GameServer.Economy;

/// <summary>What a box held, as the client reveals it. It has been credited already.</summary>
internal sealed record OpenedBox(
    int Level,
    int Grade,
    int Gold,
    int Gem,
    IReadOnlyList<OpenedBox.Points> Upgradepoints,
    OpenedBox.BoostPart? Boost)
{
    public int Oil => 0;

    public IReadOnlyList<string> Unlocks => [];

    public sealed record Points(string Bcid, int Count);

    public sealed record BoostPart(string Type, int Duration);
}
