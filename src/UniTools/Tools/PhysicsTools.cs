/*
 * Tests layer membership by the mask's own Contains, starting from a component, a layer number or
 * the mask.
 */
namespace UniTools;

public static class PhysicsTools
{
    public static bool IsInLayerMask(this Component component, LayerMask mask) => mask.Contains(component.SceneObject.Layer);

    public static bool IsInLayerMask(this int layer, LayerMask mask) => mask.Contains(layer);

    public static bool IsInLayerMask(this LayerMask mask, int layer) => mask.Contains(layer);
}
