namespace Game;

/// <summary>Has everything that finds its place on the screen placed once a frame, after the late updates, when all that ranks above it has moved.</summary>
public sealed class RoomKeeper : Component
{
    protected override void OnEnable() => StartRoutine(PlaceEveryFrame());

    static IEnumerator<Wait> PlaceEveryFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            ScreenRoom.PlaceAll();
        }
    }
}
