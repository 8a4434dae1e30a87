namespace Quillmore.Game.Services;

/// <summary>A settings file that cannot be used: the message is one line naming the file and the fault.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException()
    {
    }

    public SettingsException(string message) : base(message)
    {
    }

    public SettingsException(string message, Exception inner) : base(message, inner)
    {
    }
}
