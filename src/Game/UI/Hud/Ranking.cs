namespace Game;

/// <summary>A live list of the level's blocks by size. A pass rewrites it every so often, one line a frame.</summary>
public abstract class Ranking : Component
{
    public const string PlayerName = "Me";

    protected const int LineCount = 9;
    protected const int LastLine = LineCount - 1;

    const int CountDigits = 2;

    internal Template<Label> _textPrefab = null!;
    internal Color _playerColor;
    internal Color _botColor;
    internal float _updatePeriod = 1;

    readonly Label[] _lines = new Label[LineCount];
    float _updateTime;

    public static string GetPlayerLine(int position, string name, float count) =>
        $"{position}.  {name}  -  {BlockTexts.ConvertFloatToString(count, CountDigits)}";

    /// <summary>One pass.</summary>
    public abstract IEnumerator<Wait> UpdateList();

    /// <summary>Largest first; equal counts keep the level's order.</summary>
    protected static List<BlockBuilder> SortedBlocks() => [.. Controllers.Level.CubesOnLevel.OrderByDescending(block => block.CubesCount)];

    protected static bool IsPlayer(BlockBuilder block) => block.SceneObject.Tag == Const.TAG_PLAYER;

    /// <summary>A block can die during a pass, and a dead bot isn't destroyed but waits in the pool.</summary>
    protected static bool IsAlive(BlockBuilder block) => block.Exists() && block.CubesCount > 0;

    protected abstract void DrawNames();

    protected override void OnCreate()
    {
        for (int line = 0; line < LineCount; line++)
            _lines[line] = _textPrefab.Instantiate(Transform);
    }

    protected override void OnEnable()
    {
        DrawNames();
        _updateTime = _updatePeriod;
    }

    protected override void OnUpdate()
    {
        if (_updateTime > _updatePeriod)
        {
            StartRoutine(UpdateList());
            _updateTime = 0;
        }
        else
        {
            _updateTime += Time.UnscaledDelta;
        }
    }

    /// <param name="position">The line's own number unless given.</param>
    protected void WriteBot(int line, string name, float count, int? position = null) =>
        Write(line, GetPlayerLine(position ?? line + 1, name, count), _botColor);

    protected void WritePlayer(int line, int position, float count) => Write(line, GetPlayerLine(position, PlayerName, count), _playerColor);

    protected void HideLine(int line) => _lines[line].SetActive(false);

    void Write(int line, string text, Color color)
    {
        (_lines[line].Text, _lines[line].Color) = (text, color);
        _lines[line].SetActive(true);
    }
}
