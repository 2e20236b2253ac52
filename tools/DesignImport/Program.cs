using System.Text.RegularExpressions;

// Imports the design workbook into the base database and writes the data that the game ships with. Whatever the import
// would forgive or stop at fails the build, every fault of the workbook at once.
var design = Design_Data.LoadBase();
var faults = Content_Check.ImportFaults(design, GoogleSync.ShippedWorkbook, out _);
if (faults.Count > 0)
{
    foreach (string fault in faults)
        Console.Error.WriteLine(BuildError(fault));
    return 1;
}

string file = Content.PathOf(Design_Data.ShippedFile);
Directory.CreateDirectory(Path.GetDirectoryName(file)!);
File.WriteAllText(file, Json.Write(design, indented: true));
return 0;

// In this form the build lists the line as one of its errors, at the sheet's file and row where the fault names them.
static string BuildError(string fault)
{
    var place = Regex.Match(fault, @"^(?:The import stopped: )?(\w+)(?:, row (\d+))?[,:]");
    string sheet = Content.PathOf($"design/{place.Groups[1].Value}.csv");
    string at =
        place.Success && File.Exists(sheet)
            ? sheet + (place.Groups[2].Success ? $"({place.Groups[2].Value})" : "")
            : Content.PathOf("design");
    return $"{at} : error DESIGN: {fault}";
}
