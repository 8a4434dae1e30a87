namespace Quillmore.Game.Economy;

/// <summary>The bike catalogue could not be used; the message is one line naming the file and the fault.</summary>
public sealed class CatalogueError : Exception
{
    public CatalogueError()
    {
    }

    public CatalogueError(string message)
        : base(message)
    {
    }

    public CatalogueError(string message, Exception? innerException)
        : base(message, innerException)
    {
    }

    public static CatalogueError For(string path, string fault, Exception? cause = null) =>
        new($"catalogue {path}: {fault}", cause);
}
