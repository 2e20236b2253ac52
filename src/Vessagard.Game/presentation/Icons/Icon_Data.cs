namespace Vessagard.Game;

/// <summary>A design record that is nothing but its icons: emoji, request icons, panel headers.</summary>
public class Icon_Data : Base_Scriptable_Object;
