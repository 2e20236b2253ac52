namespace Vessagard.Game;

/// <summary>The design record of a currency.</summary>
public class Resources_Data : Base_Scriptable_Object
{
    public Currency_Type currency_Type;
}
