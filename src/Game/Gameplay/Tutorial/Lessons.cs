namespace Game;

public enum VideoTutorialType { VideoTutorial_1, VideoTutorial_2 }

public enum HandTutorialType { None, ResultsContinue, LootBoxesOpen, RepairParts, UndoLast, CanCreate, CanRaft }

/// <summary>A lesson shown as a clip. Whether it is done is kept in the preferences, under its name.</summary>
public sealed record VideoTutorial(VideoTutorialType Type, string PopupTitle, string Hint, VideoClip VideoClip)
{
    public string Name => Type.ToString();

    public bool done
    {
        get => Flags.Get(Name);
        set => Flags.Set(Name, value);
    }
}

/// <summary>A lesson shown by pointing at something. Whether it is done is kept in the preferences, under its name.</summary>
public sealed record HandTutorial(HandTutorialType type, Transform targetTransform)
{
    public string name => type.ToString();

    public bool done
    {
        get => Flags.Get(name);
        set => Flags.Set(name, value);
    }
}
