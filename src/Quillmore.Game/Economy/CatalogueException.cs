namespace Quillmore.Game.Economy;

/// <summary>The bike catalogue could not be used; the message is one line naming the file and the fault.</summary>
public sealed class CatalogueException : Exception
{
    public CatalogueException()
    {
    }

    public CatalogueException(string message)
        : base(message)
    {
    }

    public CatalogueException(string message, Exception? innerException)
        : base(message, innerException)
    {
    }

    public static CatalogueException For(string path, string fault, Exception? cause = null) =>
        new($"catalogue {path}: {fault}", cause);
}
