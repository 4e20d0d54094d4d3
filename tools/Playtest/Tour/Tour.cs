using Rumblock.Desktop;

namespace Rumblock.Playtest;

/// <summary>A stretch of the tour, which plays its own game. Every class that implements this is part of the tour.</summary>
interface IChapter
{
    void Walk(Tour tour);
}

/// <summary>Drives the game through its screens on a manual clock, and photographs them in the real window.</summary>
sealed class Tour(GameWindow window, string folder)
{
    int _pictures;

    /// <param name="only">A part of the names of the chapters to walk.</param>
    public static int Run(string folder, WindowSize size, string only)
    {
        Directory.CreateDirectory(folder);
        using var window = new GameWindow(size);
        window.Renderer.CanSmoothEdges = true;
        TestGame.DefaultPixelSize = window.PixelSize;

        var tour = new Tour(window, folder);
        int failed = typeof(Tour).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IChapter)) && type.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .Count(type => !tour.TryWalk((IChapter)Activator.CreateInstance(type)!));
        Figures.Print("pictures", tour._pictures);
        Figures.Print("failed_chapters", failed);
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Writes the running game's present frame as NAME.png.</summary>
    public void Photograph(string name)
    {
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), window.Photograph().EncodePng());
        _pictures++;
    }

    bool TryWalk(IChapter chapter)
    {
        try
        {
            chapter.Walk(this);
            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{chapter.GetType().Name} failed: {exception}");
            return false;
        }
    }
}
