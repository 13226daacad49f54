namespace Skyrise.Game.State;

/// <summary>One profile entry. In memory <see cref="Value"/> is always scrambled; in the stored text it is plain.</summary>
public sealed class SaveData
{
    public string Key = "";
    public string Value = "";

    public SaveData()
    {
    }

    public SaveData(string key, string value)
    {
        Key = key;
        Value = value;
    }
}
