/*
 * Draws the designs' pictures under one folder, then prints their relative paths.
 */
using Ferrowyn.Pictures;

if (args.Length > 1)
{
    Console.Error.WriteLine("Give at most the game data's folder to write into.");
    return 2;
}

// Without an argument, the repository's own pictures are overwritten.
var folder = args is [var given] ? given : PublishedDesigns.ServerFolder();
foreach (var file in PublishedDesigns.Draw(Directory.CreateDirectory(folder).FullName))
    Console.WriteLine(file);

return 0;
