namespace Skyrise.Game.State;

/// <summary>
/// A value a component keeps in the profile from its every frame. It is written only when it differs from
/// what this mirror wrote last, so a frame that changes nothing writes nothing; the first write always goes
/// through, so the key is in the profile from the component's first frame on.
/// </summary>
public struct ProfileMirror
{
    private bool written;
    private float lastFloat;
    private int lastInt;

    public void Float(string key, float value)
    {
        if (written && lastFloat.Equals(value)) return;
        GameGPS.SetFloat(key, value);
        lastFloat = value;
        written = true;
    }

    public void Int(string key, int value)
    {
        if (written && lastInt == value) return;
        GameGPS.SetInt(key, value);
        lastInt = value;
        written = true;
    }
}
