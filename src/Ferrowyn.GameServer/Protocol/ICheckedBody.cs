namespace Ferrowyn.GameServer.Protocol;

/// <summary>A body with rules beyond the types of its members. One that breaks them never reaches a handler.</summary>
internal interface ICheckedBody
{
    /// <summary>What is wrong with the body, or null.</summary>
    string? FindFault();
}
