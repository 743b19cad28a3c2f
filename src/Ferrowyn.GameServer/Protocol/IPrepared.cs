namespace Ferrowyn.GameServer.Protocol;

/// <summary>A handler's argument with slow work to do, which is done before the request's transaction begins.</summary>
internal interface IPrepared
{
    Task PrepareAsync();
}
