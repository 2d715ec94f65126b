using Dovel.Engine.Timing;
using Dovel.Framework.Popup;

namespace Dovel.Desktop;

/// <summary>
/// Runs clicked through the window from outside (--hold POPUP@SECONDS): once the popup POPUP has been on top and
/// showing for SECONDS of game time, game time stands still (the window keeps drawing) and "held: POPUP" is printed,
/// until the next screenshot key; then time runs on as before. A script so shoots a moment of a popup that passes by
/// itself (a praise at its full show) however slowly a loaded machine draws, once per run.
/// </summary>
public sealed class ShotHold(string popup, float seconds)
{
    private float? _shownAt;
    private float _scale = 1f;
    private bool _holding, _done;

    /// <summary>Reads "POPUP@SECONDS" (seconds 0 or more); null when it does not read.</summary>
    public static ShotHold? Parse(string? text)
    {
        var at = text?.LastIndexOf('@') ?? -1;
        if (at <= 0 || !float.TryParse(text![(at + 1)..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s)
            || !float.IsFinite(s) || s < 0) return null;
        return new ShotHold(text[..at], s);
    }

    public string Popup => popup;
    public float Seconds => seconds;

    public void AfterFrame()
    {
        if (_done || _holding) return;
        var top = PopupSingleton.Instance.currentPopup;
        if (top is null || top.IsHide() || top.GetType().Name != popup)
        {
            _shownAt = null;
            return;
        }
        _shownAt ??= Time.CurrentTime;
        if (Time.CurrentTime - _shownAt < seconds) return;
        _scale = Time.TimeScale;
        Time.TimeScale = 0f;
        _holding = true;
        Console.WriteLine("held: " + popup);
    }

    /// <summary>The screenshot has been taken: time runs on, and the hold is spent.</summary>
    public void Release()
    {
        if (!_holding) return;
        Time.TimeScale = _scale;
        _holding = false;
        _done = true;
    }
}
