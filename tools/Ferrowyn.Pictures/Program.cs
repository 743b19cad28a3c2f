using Ferrowyn.Pictures;

if (args.Length > 1)
{
    Console.Error.WriteLine("Give at most the folder to write into.");
    return 2;
}

var folder = args is [var given] ? given : PublishedDesigns.ServerFolder();
foreach (var name in PublishedDesigns.Draw(Directory.CreateDirectory(folder).FullName))
    Console.WriteLine($"{name}.jpg");

return 0;
