using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Animation;
using Dovel.State;

namespace Dovel.Lobby.Story;

/// <summary>One photo of the style album: the guest's finished look in a photo frame with the look's name, or an empty frame.</summary>
public class PhotoAlbumCard : Component
{
    public const string STATE_OFF = "PhotoCardOff 0";
    public const string STATE_IDLE = "PhotoCardIdle";
    public const string TRIGGER_OPEN = "open";

    public SceneObject? photoOn;
    public SceneObject? photoOff;
    public SceneObject? effectObj;
    public QVText? name;
    public SkeletonCharacterManager? character;

    /// <summary>The shown look, or none.</summary>
    public HairCutCompleteInfo? Info;

    private Animator? animator;

    /// <summary>The photo's own animator, found on first use.</summary>
    protected Animator? ani => animator ??= GetComponent<Animator>();

    /// <summary>The shown guest number, -999 without a look.</summary>
    public int index => Info?.episodeIndex ?? -999;

    /// <summary>Shows a look; the base ignores the callback.</summary>
    public virtual void Set(HairCutCompleteInfo Info, Action<int>? callback) => Set(Info);

    /// <summary>Shows a look, still, with its name.</summary>
    public void Set(HairCutCompleteInfo Info)
    {
        this.Info = Info;
        FindNodes();
        AnimationPlayer.PlayAnimator(ani, STATE_OFF);
        SetName(Info.coordiName);
        if (character)
        {
            character!.SetActive(true);
            GuestLook.Dress(character, Info);
            character.StopAni();
        }
    }

    /// <summary>An empty frame.</summary>
    public void SetOff()
    {
        Info = null;
        FindNodes();
        AnimationPlayer.PlayAnimator(ani, STATE_OFF);
        SetName("");
    }

    /// <summary>The photo shown developed, with its name.</summary>
    public void SetON()
    {
        AnimationPlayer.PlayAnimator(ani, STATE_IDLE);
        SetName(Info?.coordiName ?? "");
    }

    /// <summary>The photo's opening.</summary>
    public void PlayAni()
    {
        if (ani && ani!.SceneObject.ActiveInHierarchy) ani.SetTrigger(TRIGGER_OPEN);
    }

    private void SetName(string text)
    {
        if (name) name!.ChangeText = text;
    }

    private void FindNodes()
    {
        var root = SceneObject.Find("AnimationRoot");
        photoOn = root?.Find("photo_on");
        photoOff = root?.Find("photo_off");
        effectObj = photoOn?.Find("effect");
        name = photoOn?.Find("Text")?.GetComponent<QVText>();
        character = photoOn?.Find("photo/mask/SkeletonCharacter")?.GetComponent<SkeletonCharacterManager>();
    }
}
