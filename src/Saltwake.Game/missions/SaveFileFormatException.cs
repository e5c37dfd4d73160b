namespace Game;

/// <summary>The bytes of a mission or statistics file are not a list this game can read.</summary>
public sealed class SaveFileFormatException : Exception
{
    public SaveFileFormatException()
    {
    }

    public SaveFileFormatException(string message)
        : base(message)
    {
    }

    public SaveFileFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
