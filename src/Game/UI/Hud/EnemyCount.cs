using System.Globalization;

namespace Game;

/// <summary>Shows how many bots are alive, and draws the eye when only one is left.</summary>
public sealed class EnemyCount : Component
{
    internal Label _countText = null!;
    internal Image _icon = null!;

    /// <summary>The plate behind the count, which would otherwise stand empty while no bot is there.</summary>
    internal SceneObject _pill = null!;
    internal Color _normalColor;
    internal Color _lastColor;
    internal BlobButton _blob = null!;

    Level _level = null!;

    public void ChangeCount(int count)
    {
        _countText.SetActive(count != 0);
        _icon.SetActive(count != 0);
        _pill.SetActive(count != 0);
        if (count == 0)
            return;
        _countText.Text = count.ToString(CultureInfo.InvariantCulture);
        _countText.Color = _icon.Color = count == 1 ? _lastColor : _normalColor;
        _blob.Jump();
        _blob.SetPulse(count == 1);
    }

    protected override void OnEnable()
    {
        _level = Controllers.Level;
        _level.OnBotsCountChange += ChangeCount;
        // Bots come and go while the counter is hidden, too.
        ChangeCount(_level.BotsParent.ChildCount);
    }

    protected override void OnDisable()
    {
        _level.OnBotsCountChange -= ChangeCount;
        _level = null!;
    }
}
