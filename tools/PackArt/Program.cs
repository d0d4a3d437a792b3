using HardTimber.Engine;

if (args is not [var artFolder, var pack])
{
    Console.Error.WriteLine("Usage: PackArt ART_FOLDER PACK");
    return 2;
}
int broken = ArtPack.Write(artFolder, pack);
// A file the library cannot draw is the game's to report where it is drawn; the build goes on.
if (broken > 0)
    Console.WriteLine($"PackArt: {broken} drawing(s) under {artFolder} could not be drawn and are left out.");
return 0;
