using System.Collections;
using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.UI;

namespace Dovel.Foundation.Widgets;

/// <summary>A trail of dots at the right edge of a label that grows one dot at a time and starts again.</summary>
public sealed class UIDotDotDotText : Component
{
    /// <summary>The label the dots follow, or none.</summary>
    public QVText? textParent;
    /// <summary>The size fitter of that label.</summary>
    public ContentSizeFitter? sizeFilterParent;
    public int nMinDotCount = 0;
    public int nMaxDotCount = 3;
    public float fDelayDotUpSecond = 0.33f;
    [Serialized] private string _strDot = ".";

    private Label? _textDotDotDot;
    private int _nCurrentDotCount;
    private bool _bInitialized;

    protected override void Awake()
    {
        _textDotDotDot = GetComponent<Label>();
        if (_textDotDotDot == null) return;
        // The dots sit at the right edge of their parent and grow to the right.
        Transform.AnchorMin = Transform.AnchorMax = new Vector2(1f, 0.5f);
        Transform.Pivot = new Vector2(0f, 0.5f);
        _bInitialized = true;
    }

    protected override void Start()
    {
        if (!_bInitialized || !SceneObject.ActiveInHierarchy) return;
        if (textParent != null)
        {
            textParent.BestFit = false;
            textParent.HorizontalOverflow = HorizontalOverflow.Overflow;
            if (sizeFilterParent != null)
            {
                sizeFilterParent.HorizontalFit = FitMode.PreferredSize;
                sizeFilterParent.VerticalFit = FitMode.Unconstrained;
            }
        }
        _nCurrentDotCount = nMinDotCount;
        ShowDots();
        StartRoutine(AlignAfterAFrame());
        StartRoutine(DotRoutine());
    }

    /// <summary>Stops the dots and sets the widget up again from its wake step.</summary>
    public void DoReset()
    {
        StopAllRoutines();
        _bInitialized = false;
        Awake();
        Start();
    }

    /// <summary>The dots shown now.</summary>
    public string dotText => _textDotDotDot?.Text ?? "";

    private IEnumerator AlignAfterAFrame()
    {
        yield return null;
        _textDotDotDot!.Alignment = TextAnchor.MiddleLeft;
        _textDotDotDot.HorizontalOverflow = HorizontalOverflow.Overflow;
    }

    private IEnumerator DotRoutine()
    {
        while (true)
        {
            yield return WaitCache.WaitSeconds(fDelayDotUpSecond);
            _nCurrentDotCount++;
            if (_nCurrentDotCount > nMaxDotCount) _nCurrentDotCount = nMinDotCount;
            ShowDots();
        }
    }

    private void ShowDots()
    {
        var dots = "";
        for (var i = 0; i < _nCurrentDotCount; i++) dots = QVUtility.UseStringBuilder("{0}{1}", dots, _strDot);
        _textDotDotDot!.Text = dots;
    }
}
