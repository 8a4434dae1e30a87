namespace Quillmore.Engine.Logging;

/// <summary>Plain diagnostic lines, one a line, no levels.</summary>
public interface ILog
{
    void Write(string line);
}
