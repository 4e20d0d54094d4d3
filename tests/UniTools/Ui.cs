/*
 * Builds square scene objects for the tests: Box leaves its object for the caller to place, while
 * Canvas adds its own to the scene.
 */
namespace Rumblock.Tests;

/// <summary>Bare rectangles for tests.</summary>
static class Ui
{
    public static SceneObject Box(string name, float size = 100, float x = 0)
    {
        var box = RectTransform.Create(name, size, size);
        box.RectTransform.AnchoredPosition = new(x, 0);
        return box;
    }

    public static SceneObject Canvas(params SceneObject[] children) => Scene.Add(Box("Canvas").Add<Canvas>().SceneObject.With(children));
}
