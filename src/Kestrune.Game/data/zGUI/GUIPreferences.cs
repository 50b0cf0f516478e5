namespace zGUI.DevPackage;

/// <summary>The reduced twin of the literal-key preferences: integers and booleans only, the same store and rules.</summary>
internal static class GUIPreferences
{
    public static void SetInt(string key, int value) => GUI.DevPackage.GUIPreferences.SetInt(key, value);

    public static int GetInt(string key, int value) => GUI.DevPackage.GUIPreferences.GetInt(key, value);

    public static void SetBool(string key, bool v) => GUI.DevPackage.GUIPreferences.SetBool(key, v);

    public static bool GetBool(string key, bool v) => GUI.DevPackage.GUIPreferences.GetBool(key, v);
}
