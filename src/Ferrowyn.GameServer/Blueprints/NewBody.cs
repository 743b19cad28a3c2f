namespace Ferrowyn.GameServer.Blueprints;

/// <summary>
/// A design to publish: the slot it is in, its name and description, and the figures of its strength as the client
/// summed them, which the server sums again itself.
/// </summary>
internal sealed record NewBody(
    string Name, string Bpname, string Bpdescription, int Offense, int Rof, int Defense) : ICheckedBody
{
    private const int LongestName = 32;
    private const int LongestDescription = 256;

    public string? FindFault() =>
        Bpname.Trim().Length is 0 or > LongestName || Bpdescription.Length > LongestDescription
            ? "The name or the description is too long, or the name is empty."
            : Offense < 0 || Rof < 0 || Defense < 0 ? "A figure of the design is below 0." : null;
}
