namespace Vessagard.Game;

/// <summary>
/// Every text of an announcement, the King's lines included, is a term of the text tables: words written into the
/// sheet itself would stay in the sheet's language whatever the player's.
/// </summary>
public class Unlock_Text_Rule : IContentRule
{
    public IEnumerable<string> Faults(Design_Data design) =>
        design
            .database.unlock_List.datas.SelectMany(row =>
                new[] { row.title, row.description, row.description2, row.confirmationButton }
                    .Concat(row.notifications.Select(line => line.notification))
                    .Where(text => text.Length > 0 && !Localization.HasTerm(text))
                    .Select(text =>
                        $"Unlock_List row {row.unlockFeature}: \"{text}\" is no term of the text tables; write a term there and its texts in content/text."
                    )
            )
            .Distinct();
}
