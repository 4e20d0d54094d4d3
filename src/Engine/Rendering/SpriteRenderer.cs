/*
 * Submits a sprite as a quad, working out its matrix and texture anew for each view.
 */
namespace Rumblock.Engine;

/// <summary>A sprite in the 3D scene.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer(Sprite sprite) => (Sprite, SharedMaterial) = (sprite, new(Color.White, Shader.Transparent));

    public Sprite Sprite { get; set; }
    public bool FacesCamera { get; init; }

    internal override void Submit(View view)
    {
        // A pivot of (0, 0) shifts the quad by 0.5 before scaling; 64 pixels at 32 per unit scale
        // it by 2.
        var size = Matrix4x4.CreateTranslation(new Vector3(new Vector2(0.5f) - Sprite.Pivot, 0))
            * Matrix4x4.CreateScale(new Vector3(Sprite.Size / Sprite.PixelsPerUnit, 1));
        var placement = !FacesCamera ? Transform.LocalToWorld
            : Matrix4x4.CreateScale(Transform.WorldScale) * Matrix4x4.CreateFromQuaternion(view.CameraRotation) * Matrix4x4.CreateTranslation(Transform.Position);
        // View.Add reads the texture at once, so sprites that share a material can each set their
        // own.
        SharedMaterial.Texture = Sprite.Texture;
        view.Add(Meshes.Quad, SharedMaterial, size * placement, SharedMaterial.Color, castsShadow: false);
    }
}
