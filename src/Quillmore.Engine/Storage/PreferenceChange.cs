namespace Quillmore.Engine.Storage;

/// <summary>One value to store under a key, or the key to remove (a null value): a part of one change of several.</summary>
public readonly record struct PreferenceChange(string Key, PreferenceValue? Value)
{
    public static PreferenceChange Store(string key, int value) => new(key, PreferenceValue.OfInt(value));

    public static PreferenceChange Store(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(key, PreferenceValue.OfText(value));
    }

    public static PreferenceChange Remove(string key) => new(key, null);
}
