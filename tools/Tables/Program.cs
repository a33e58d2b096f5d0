using Starwick.Tables;

if (args is not [var content, var output])
{
    Console.Error.WriteLine("Compiles the tables of a content folder into another: Starwick.Tables CONTENT OUTPUT");
    return 2;
}

try
{
    foreach (var table in TableSource.AllIn(Boot.Content(content)).Select(source => source.Compiled))
    {
        var path = Path.Combine(output, table.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, table.ReadBytes());
    }

    return 0;
}
catch (ContentException mistake)
{
    // The build shows a line of this form as an error of its own.
    Console.Error.WriteLine($"error : content/{mistake.Message}");
    return 1;
}
