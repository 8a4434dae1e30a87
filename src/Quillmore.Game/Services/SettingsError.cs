namespace Quillmore.Game.Services;

/// <summary>A settings file that cannot be used: the message is one line naming the file and the fault.</summary>
public sealed class SettingsError : Exception
{
    public SettingsError()
    {
    }

    public SettingsError(string message) : base(message)
    {
    }

    public SettingsError(string message, Exception inner) : base(message, inner)
    {
    }
}
