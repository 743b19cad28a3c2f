namespace Ferrowyn.GameServer.Vehicles;

/// <summary>One end of a connection: the partner block, the partner's link point, and this end's own type.</summary>
public sealed record VehicleLink(int Uid, int Index, int Type)
{
    public const int Pin = 0;
    public const int Fixed = 1;
    public const int Wheel = 2;
    public const int Disable = 3;
}
