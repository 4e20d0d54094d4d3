/*
 * Draws one mesh at its object's transform, tinted with the colour of the material it shares.
 */
namespace Rumblock.Engine;

public sealed class MeshRenderer : Renderer
{
    public MeshRenderer(Mesh mesh, Material material) => (Mesh, SharedMaterial) = (mesh, material);

    public Mesh Mesh { get; set; }

    internal override void Submit(View view) => view.Add(Mesh, SharedMaterial, Transform.LocalToWorld, SharedMaterial.Color, CastsShadow);
}
