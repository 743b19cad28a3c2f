namespace Ferrowyn.GameServer.Data.Records;

/// <summary>The colours of a vehicle skin, as hexadecimal texts.</summary>
public sealed record SkinRecord(string ID, string BaseColor1, string BaseColor2, string SecondaryColor);
