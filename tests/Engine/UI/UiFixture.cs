/*
 * Starts a headless game with a canvas for each test and closes it afterwards. Tests place widgets
 * with Add, send input and run frames through Host, and read the result from Drawn, Extent or a
 * Recorder.
 */
namespace Rumblock.Tests;

/// <summary>A running game with one screen canvas.</summary>
public abstract class UiFixture : IDisposable
{
    protected static readonly Vector2 Middle = new(Screen.ReferenceWidth / 2, Screen.ReferenceHeight / 2);

    /// <summary>
    /// Property initializers run before the constructor body, so the host is already started when
    /// the canvas enters its scene.
    /// </summary>
    protected UiFixture() => Root = NewCanvas();

    protected HeadlessHost Host { get; } = HeadlessHost.Start();
    protected SceneObject Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject NewCanvas(int order = 0) => Scene.Add(RectTransform.Create("Canvas").Add(new Canvas { SortOrder = order }).SceneObject);

    /// <summary>A rectangle in the middle of its parent.</summary>
    protected static T Add<T>(SceneObject parent, T widget, float width = 100, float height = 100) where T : Component
    {
        parent.With(RectTransform.Create(typeof(T).Name, width, height).Add(widget).SceneObject);
        return widget;
    }

    /// <summary>The smallest screen rectangle round the vertices.</summary>
    protected static Rect Extent(IEnumerable<UiVertex> vertices) => Rect.Between(
        vertices.Select(vertex => vertex.Position).Aggregate(Vector2.Min), vertices.Select(vertex => vertex.Position).Aggregate(Vector2.Max));

    /// <summary>
    /// A fresh draw list holds nothing from earlier frames. If nothing is drawn, Extent throws on
    /// the empty array, because its Aggregate calls have no seed.
    /// </summary>
    protected static UiVertex[] Drawn() => new DrawList().Collect().Ui.Vertices.ToArray();

    protected sealed class Recorder : Component, IPressHandler
    {
        /// <summary>
        /// Events are appended in the order they arrive, so "down up " with its trailing space
        /// means that no click followed.
        /// </summary>
        public string Heard { get; set; } = "";

        public void OnPointerDown(PointerEvent pointer) => Heard += "down ";

        public void OnPointerUp(PointerEvent pointer) => Heard += "up ";

        public void OnPointerClick(PointerEvent pointer) => Heard += "click";
    }
}
