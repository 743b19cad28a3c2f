namespace Ferrowyn.Engine.Storage;

/// <summary>Tells a refusal by the file system from a fault in the program, for exception filters.</summary>
public static class FileFailure
{
    public static bool Is(Exception failure) => failure is IOException or UnauthorizedAccessException;
}
