namespace Vessagard.Game;

/// <summary>A record with one field of each common kind, for trying out serialisation.</summary>
public class TestClass
{
    public string myString = "";

    [System.Text.Json.Serialization.JsonIgnore]
    public Node? go;
    public string go_id = "";
    public Vector3 somePosition;
    public Color color;
    public int[] myArray = [2, 43, 12];
}
