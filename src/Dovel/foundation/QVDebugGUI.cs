using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.State;
using EngineTime = Dovel.Engine.Timing.Time;

namespace Dovel.Foundation;

/// <summary>
/// The developer overlay: a status line (stage, server, frames per second, version, user), an open and
/// close switch remembered in the preferences, a command that is handed to <see cref="delegateCheatClick"/>,
/// and panes with the command help or the developer log. Nothing in the game creates it.
/// </summary>
public sealed class QVDebugGUI : QVSingletonForSceneObject<QVDebugGUI>
{
    /// <summary>What the overlay shows: nothing, or the command panel.</summary>
    public enum E_GUIType { UNKNOWN = 0, CHEAT = 1 }

    /// <summary>Receives the command text when the command is run.</summary>
    public delegate void DelegateCheatClick(string command);

    public const string PREF_OPEN = "debugGuiOpen";
    public const string PREF_ID = "debug_id";

    // The panel is laid out in units of a 426.67 x 757.33 reference screen, scaled onto the canvas.
    private static readonly float Unit = CanvasSpace.ReferenceSize.X / 426.66666f;

    /// <summary>Shown as "userID" in the status line.</summary>
    public static string userID = "";

    public DelegateCheatClick? delegateCheatClick;
    private E_GUIType _eGUIType = E_GUIType.UNKNOWN;
    private string _strLoginID = "";
    private string _strInputCheat = "";
    private string _strCheatResult = "";
    private string _strHelpCheat = "";
    private bool _bShowCheatHelp;
    private bool _bShowLog;
    private string _strServer = "";
    private bool _bShowDebugGUI = true;
    private string _strVersion = "";
    private bool _bOpenCheat;
    private readonly float updateInterval = 0.5f;
    private string _strFPS = "";
    private float accum;
    private float frames;
    private float timeleft;
    private Panel? panel;

    public override void QuorAwake()
    {
        if (_strLoginID.Length == 0) _strLoginID = PrefStore.HasKey(PREF_ID) ? PrefStore.GetString(PREF_ID) : "";
        _bOpenCheat = !PrefStore.HasKey(PREF_OPEN) || PrefStore.GetInt(PREF_OPEN) == 1;
        timeleft = updateInterval;
        panel = new Panel(this);
    }

    public void SetDevVersion(string text) => _strVersion = text;
    public void SetServer(string text) => _strServer = text;
    public void SetActive(bool show) => _bShowDebugGUI = show;
    public void SetGUIType(E_GUIType type) => _eGUIType = type;
    public void SetResult(string text) => _strCheatResult = text;
    public void SetCheatHelp(string text) => _strHelpCheat = text;

    /// <summary>The command field's text; spaces are dropped.</summary>
    public string inputCheat { get => _strInputCheat; set => _strInputCheat = (value ?? "").Replace(" ", ""); }

    /// <summary>The login id read from the preferences at wake.</summary>
    public string loginID => _strLoginID;

    /// <summary>Whether the command panel is open.</summary>
    public bool isOpen => _bOpenCheat;

    /// <summary>The last measured frames per second, two decimals.</summary>
    public string fps => _strFPS;

    /// <summary>Averages frames per second over <c>updateInterval</c> seconds.</summary>
    public void CheckFPS()
    {
        var frameTime = EngineTime.UnscaledDeltaTime;
        timeleft -= frameTime;
        if (frameTime > 0) accum += EngineTime.TimeScale / frameTime;
        frames += 1;
        if (timeleft > 0) return;
        _strFPS = (accum / frames).ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
        accum = 0;
        frames = 0;
        timeleft = updateInterval;
    }

    /// <summary>The status line.</summary>
    public string GetStatusText()
    {
        var stage = QVUtility.UseStringBuilder("stage:{0},{1},{2},fps:{3}/{4}",
            MyInfo.Instance.account.open_different_no, "", _strServer, _strFPS, Application.TargetFrameRate);
        return QVUtility.UseStringBuilder("{0}\n{1},{2},userID:{3}", stage, "aos", _strVersion, userID);
    }

    /// <summary>Opens the command panel and remembers it.</summary>
    public void OnClickOpen() => SetOpen(true);

    /// <summary>Closes the command panel and remembers it.</summary>
    public void OnClickClose() => SetOpen(false);

    /// <summary>Shows or hides the command help; hides the log.</summary>
    public void OnClickHelp()
    {
        _bShowCheatHelp = !_bShowCheatHelp;
        _bShowLog = false;
    }

    /// <summary>Shows or hides the developer log; hides the help.</summary>
    public void OnClickLog()
    {
        _bShowLog = !_bShowLog;
        _bShowCheatHelp = false;
    }

    /// <summary>Hands the command text to <see cref="delegateCheatClick"/>.</summary>
    public void OnClickCheat() => delegateCheatClick?.Invoke(_strInputCheat);

    private void SetOpen(bool open)
    {
        _bOpenCheat = open;
        PrefStore.SetInt(PREF_OPEN, open ? 1 : 0);
        PrefStore.Save();
    }

    protected override void LateUpdate()
    {
        if (panel is null) return;
        var shown = _bShowDebugGUI && _eGUIType == E_GUIType.CHEAT;
        panel.Root.SetActive(shown);
        if (!shown) return;
        CheckFPS();
        panel.Refresh();
    }

    /// <summary>The overlay's objects, laid out once and refreshed every frame it shows.</summary>
    private sealed class Panel
    {
        private readonly QVDebugGUI gui;
        private readonly Label status, screen, result, pane;
        private readonly SceneObject open, close, openRow, resultRow, paneBox;

        public Panel(QVDebugGUI gui)
        {
            this.gui = gui;
            Root = new SceneObject("DebugGUI");
            Root.SetParent(gui.SceneObject, false);
            Root.AddComponent<Canvas>().SortOrder = 10000;
            status = Text(Box(Root, "status", 0, 0, 426, 40, new Color(0, 0, 0, 0.6f)), 18);
            open = ButtonBox(Root, "Open", 0, 40, 80, gui.OnClickOpen);
            openRow = Box(Root, "row", 0, 40, 426, 35, null);
            close = ButtonBox(openRow, "Close", 0, 0, 80, gui.OnClickClose);
            screen = Text(Box(openRow, "screen", 80, 0, 100, 35, new Color(0, 0, 0, 0.6f)), 16);
            ButtonBox(openRow, "●치트\n도움말", 180, 0, 80, gui.OnClickHelp);
            ButtonBox(openRow, "로그\n확인", 260, 0, 80, gui.OnClickLog);
            resultRow = Box(Root, "result", 0, 75, 426, 35, null);
            result = Text(Box(resultRow, "text", 0, 0, 180, 35, new Color(0, 0, 0, 0.6f)), 16);
            ButtonBox(resultRow, "치트키\n실행", 180, 0, 80, gui.OnClickCheat);
            paneBox = Box(Root, "pane", 0, 110, 320, 568, new Color(0, 0, 0, 0.6f));
            pane = Text(paneBox, 14);
            pane.Alignment = Engine.Text.TextAnchor.UpperLeft;
        }

        public SceneObject Root { get; }

        public void Refresh()
        {
            status.Text = gui.GetStatusText();
            open.SetActive(!gui._bOpenCheat);
            openRow.SetActive(gui._bOpenCheat);
            resultRow.SetActive(gui._bOpenCheat);
            paneBox.SetActive(gui._bOpenCheat && (gui._bShowCheatHelp || gui._bShowLog));
            if (!gui._bOpenCheat) return;
            screen.Text = $"w:{CanvasSpace.ScreenSize.X}\nh:{CanvasSpace.ScreenSize.Y}";
            result.Text = "Result=\n" + gui._strCheatResult;
            pane.Text = gui._bShowCheatHelp ? gui._strHelpCheat : gui._bShowLog ? string.Concat(QVDebug.logList) : "";
        }

        private static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height, Color? fill)
        {
            var o = new SceneObject(name);
            o.SetParent(parent, false);
            var t = o.Transform;
            t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0, 1);
            t.AnchoredPosition = new Vector2(x * Unit, -y * Unit);
            t.SizeDelta = new Vector2(width * Unit, height * Unit);
            if (fill is { } colour) o.AddComponent<Image>().Color = colour;
            return o;
        }

        private static Label Text(SceneObject box, int size)
        {
            var holder = new SceneObject("label");
            holder.SetParent(box, false);
            holder.Transform.StretchToParent();
            var label = holder.AddComponent<Label>();
            label.FontSize = size;
            label.Color = Color.White;
            label.RaycastTarget = false;
            return label;
        }

        private static SceneObject ButtonBox(SceneObject parent, string caption, float x, float y, float width, Action onClick)
        {
            var o = Box(parent, caption.Replace('\n', ' '), x, y, width, 35, new Color(0.25f, 0.25f, 0.3f, 0.9f));
            o.AddComponent<Button>().OnClick.AddListener(onClick);
            Text(o, 16).Text = caption;
            return o;
        }
    }
}
