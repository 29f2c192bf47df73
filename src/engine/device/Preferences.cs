namespace Vantolo.Engine;

/// <summary>Texts that persist between runs, by key. Each change is on disk when the call returns.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    void DeleteKey(string key);
}

/// <summary>Preferences in one file. While the disk refuses them they still hold for this run.</summary>
public sealed class FilePreferences(DataFile file) : IPreferences
{
    private readonly Dictionary<string, string?> values = file.Read<Dictionary<string, string?>>() ?? [];

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public void SetString(string key, string value)
    {
        values[key] = value;
        file.Write(values);
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            file.Write(values);
    }
}
