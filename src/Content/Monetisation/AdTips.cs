/*
 * Acts out short pieces of advice as looping animations. A tip's Stage function runs once to add
 * its actors to a picture, and returns a function that poses them for a progress t. A pose depends
 * on t alone and nothing is carried between calls, so t may jump or start over at will. Each
 * animation therefore has to hide the jump from 1 back to 0, by ending as it began or by having
 * its actors out of sight at both ends.
 */
namespace Rumblock.Content;

/// <param name="Stage">Puts the tip's cast into a picture, and gives the function that poses it for a progress from 0 to 1.</param>
sealed record AdTip(string Title, string Advice, Func<SceneObject, Action<float>> Stage);

/// <summary>What the house ad can show: pieces of advice, each acted out by the game's blocks.</summary>
static class AdTips
{
    /// <summary>
    /// The picture's middle is the origin of every pose, so actors are in view from -210 to 210
    /// across and from -150 to 150 up.
    /// </summary>
    public const float Width = 420, Height = 300, LoopLength = 2.5f;

    /// <summary>
    /// Indexes into Catalogue.Skins: reordering that list changes who plays these parts.
    /// </summary>
    const int Hero = 0, Frog = 1, Shark = 12, Robot = 11;

    /// <summary>
    /// The house ad draws its random index from this array's length, so a tip added here is shown
    /// without further changes.
    /// </summary>
    public static AdTip[] All { get; } =
    [
        new("Eat to grow", "Every loose cube makes you bigger. Sweep up the thickest patches first.", Eating),
        new("Ram them", "Hit a smaller block at speed to bite a piece out of it, then eat the crumbs.", Ramming),
        new("Shields up", "Nothing can hurt you while a shield lasts, not even the giants.", Shielding),
        new("Get a magnet", "A magnet pulls in the cubes all around you. Take it into a crowd of them.", Pulling),
    ];

    static Action<float> Eating(SceneObject picture)
    {
        // Added before the hero, so that the cubes pass under it as they are swallowed.
        var cubes = Cubes(picture, 9);
        var hero = Block(picture, Hero, 110);
        return t =>
        {
            // The hero enters and leaves beyond the picture's edges at -210 and 210, so the loop's
            // jump happens out of sight, although the hero is by then 1.8 times its size instead
            // of 0.8.
            float x = float.Lerp(-290, 330, t);
            Pose(hero, new(x, 5 * MathF.Sin(t * 40)), 0.8f + t);
            for (int i = 0; i < cubes.Length; i++)
            {
                var rest = new Vector2(i * 38 - 140, 84 * MathF.Sin(i * 2.4f));
                // Runs from 0 to 1 while the hero goes from 110 to 20 units short of the cube. The
                // first cube rests at -140, so it is eaten while x goes from -250 to -160, which
                // is t from about 0.06 to 0.21. Squaring it below makes the cube start slowly and
                // then snap in.
                float eaten = Phase(x, rest.X - 110, rest.X - 20);
                Pose(cubes[i], Vector2.Lerp(rest, new(x, 0), eaten * eaten), Phase(t, 0, 0.08f) * (1 - eaten * eaten), i * 25);
            }
        };
    }

    static Action<float> Ramming(SceneObject picture)
    {
        const float Impact = 0.35f;
        var (victim, hero, crumbs) = (Block(picture, Frog, 100), Block(picture, Hero, 160), Cubes(picture, 6));
        return t =>
        {
            // The burst stays 0 until the impact and is complete at 0.8. The shown factor grows
            // from 0 at the start and shrinks back to 0 at the end, so that the scene restarts
            // while nothing is visible.
            float burst = Ease.OutCubic.At(Phase(t, Impact, 0.8f)), shown = Phase(t, 0, 0.08f) - Phase(t, 0.92f, 1);
            // InBack first dips below 0, so the hero draws back a little before it lunges.
            Pose(hero, new(float.Lerp(-120, -45, Ease.InBack.At(Phase(t, 0.05f, Impact))), 0), shown * (1 + 0.1f * burst));
            Pose(victim, new(75 + 65 * burst, -25 - 30 * burst), shown * (1 - 0.15f * burst), -28 * burst);
            for (int i = 0; i < crumbs.Length; i++)
                Pose(crumbs[i], new Vector2(50, 0) + Direction(i * 0.3f + 0.2f) * burst * (75 + i % 3 * 26), t > Impact ? shown * 0.8f : 0, i * 50 * burst);
        };
    }

    static Action<float> Shielding(SceneObject picture)
    {
        var giant = Block(picture, Shark, 190);
        var bubble = Add(picture, Icon(Shapes.Disc, 170, Theme.Blue with { A = 0.3f }).With(
            Icon(Shapes.Ring(0.035f), 170, Theme.Blue), Icon(Catalogue.Skins[Hero].Icon, 100), Icon("shield", 60).At(-56, 62)));
        return t =>
        {
            // Rises to 1 at t = 0.4, where the giant hits the shield, then falls back to 0 at t =
            // 1. The giant thus ends where it began, at x = 112.
            float charge = t < 0.4f ? Ease.InQuad.At(t / 0.4f) : 1 - Ease.OutCubic.At(Phase(t, 0.4f, 1));
            // The tilt exists only on the rebound: it is 0 at both ends of it and reaches -10
            // degrees at a charge of 0.5.
            Pose(giant, new(float.Lerp(112, 40, charge), 0), 1, t < 0.4f ? 0 : -40 * charge * (1 - charge));
            // The blow squeezes the bubble to 0.85 at once, and it springs back to full size by t
            // = 0.9.
            Pose(bubble, new(-120, -10), t < 0.4f ? 1 : 0.85f + 0.15f * Ease.OutElastic.At(Phase(t, 0.4f, 0.9f)));
        };
    }

    static Action<float> Pulling(SceneObject picture)
    {
        var cubes = Cubes(picture, 16);
        var hero = Add(picture, Icon(Catalogue.Skins[Robot].Icon, 130).With(Icon("magnet", 68).At(-58, 58)));
        return t =>
        {
            // Four whole pulses fit in a loop, so the size matches where t starts over.
            Pose(hero, default, 1 + 0.04f * MathF.Sin(t * 4 * MathF.Tau));
            for (int i = 0; i < cubes.Length; i++)
            {
                // Each cube runs the same path a sixteenth of a loop apart: at t = 0 cube 4 is at
                // 0.25. On wrapping, a cube goes from the hero's middle, which covers it, to the
                // rim, where its scale is 0.
                float pulled = (t + i / (float)cubes.Length) % 1;
                Pose(cubes[i], Direction(i * 2.4f + pulled) * new Vector2(195, 135) * (1 - pulled * pulled), Phase(pulled, 0, 0.15f), 200 * pulled);
            }
        };
    }

    static RectTransform Block(SceneObject picture, int skin, float size) => Add(picture, Icon(Catalogue.Skins[skin].Icon, size));

    /// <summary>
    /// The spread builds the cubes right away and once; a lazy sequence would add new ones to the
    /// picture on each enumeration.
    /// </summary>
    static RectTransform[] Cubes(SceneObject picture, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Add(picture, Plate(Theme.Cubes[i % Theme.Cubes.Length], 30, 30, 8)))];

    static RectTransform Add(SceneObject picture, SceneObject actor)
    {
        picture.With(actor);
        return actor.RectTransform;
    }

    /// <summary>
    /// Sets all three values on each call, so leaving out the degrees turns the actor upright
    /// again.
    /// </summary>
    static void Pose(RectTransform actor, Vector2 position, float scale, float degrees = 0) =>
        (actor.AnchoredPosition, actor.LocalScale, actor.LocalEulerAngles) = (position, new(scale), new(0, 0, degrees));

    /// <summary>0 until the start and 1 from the end on.</summary>
    static float Phase(float value, float start, float end) => Maths.Clamp01((value - start) / (end - start));

    static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
