namespace Rumblock.Content;

/// <summary>What the terms dialog and the consent forms have in common.</summary>
static class ConsentKit
{
    public const float InnerWidth = 424;

    /// <summary>A canvas above the loading curtain and every window, on which the card springs in.</summary>
    public static SceneObject Overlay(SceneObject card) =>
        ScreenCanvas("Consent", CanvasOrder.Consent).With(Dim(), Stage(card.At(0, -10)).Having(new PopIn()));

    public static SceneObject UngatedButton(string name, Color color, float width, float height, SceneObject caption, out Button button) =>
        Button(button = new(), name, color, width, height, caption).Having(new Spring());

    /// <summary>The feel of the game's buttons without their input gate, which is still shut during the start-up.</summary>
    public sealed class Spring : BlobButton
    {
        public override void OnPointerClick(PointerEvent pointer) { }
    }

    sealed class PopIn : Component
    {
        protected override void OnEnable()
        {
            Transform.LocalScale = new(0.85f);
            Transform.ScaleTo(1, 0.3f).Ease(Ease.OutBack).Unscaled();
        }
    }
}
