namespace Vessagard.Game;

/// <summary>One kind of item that falls to the floor.</summary>
public class Resources_Drop_Data : Base_Scriptable_Object
{
    public Currency_Type currency_Type;
    public Drop_Type drop_Type;

    /// <summary>How much of the currency one item is worth.</summary>
    public int amount = 1;

    public Func<Node> objDrop => () => Drop_Template.Create(this);
}
