namespace Vessagard.Game;

/// <summary>One rule of the content check. Any class of the game that implements this is found and run.</summary>
public interface IContentRule
{
    /// <summary>One line for each fault, naming the sheet, row, record, sprite or term.</summary>
    IEnumerable<string> Faults(Design_Data design);
}
