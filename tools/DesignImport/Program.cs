// Imports the design workbook into the base database and writes the data that the game ships with.
var design = Design_Data.LoadBase();
var import = GoogleSync.ImportNow(design);
if (!import.IsSynced)
{
    // In this form, the build lists the line as one of its errors.
    Console.Error.WriteLine($"content/design : error DESIGN: {import.Failure}");
    return 1;
}

string file = Content.PathOf(Design_Data.ShippedFile);
Directory.CreateDirectory(Path.GetDirectoryName(file)!);
File.WriteAllText(file, Json.Write(design, indented: true));
return 0;
