/*
 * Narrows the card grid by skill, grade and ownership, and sizes its scrolling list. InitFilterUI
 * must run first, as it finds the widgets and binds the taps. An opener tap shows the filter layer
 * with one of its lists; a choice there stores its filter, updates the opener's look and ends in
 * OnClickBtnFilterOff(true), which rebuilds AllPhotoCardList and then reloads the grid from the
 * top. The deck code calls LoadScrollView(false) alone, which redraws without filtering again.
 */
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Sound;

namespace Dovel.Cards;

// My cards' grid and its three filters: skill category (either skill matches), grade and owned.
public sealed partial class PopupPhotoCard
{
    public const int ALL_STRING_ID = 15002, OWNED_STRING_ID = 15003;

    /// <summary>
    /// Static, so the chosen view outlives a popup instance, while the skill and grade filters
    /// belong to the instance and start unset. True lists the whole table, false the owned cards.
    /// </summary>
    public static bool isCategoryTotal;
    public static List<QVData_photo_cardRow> AllPhotoCardList = new();

    public E_SKILL_ICON _filter_skill = E_SKILL_ICON.NONE;
    /// <summary>
    /// 0 lets every grade through; 1 to 5 keeps just that grade.
    /// </summary>
    public int _filter_grade;
    public RecyclingList? scrollView;
    public SceneObject? obj_filter, skill_list, grade_list, get_list;
    public SceneObject? skill_default, skill_icon, grade_default, grade_icon;
    public Image? img_skill_icon;
    public QVText? text_skill_filter, text_grade_filter, text_get_filter;

    /// <summary>
    /// Name must equal the child's name under skill_list, or that choice gets no listener. The
    /// labels don't run in step with the rows (scratch is 15207, focus 15206), and the
    /// OnClickBtnSkillFilter methods repeat the same pairs, so change both together.
    /// </summary>
    private static readonly (string Name, E_SKILL_ICON Skill, int Label)[] SkillChoices =
    [
        ("score", E_SKILL_ICON.SCORE, 15201), ("time", E_SKILL_ICON.TIME, 15202), ("shield", E_SKILL_ICON.SHIELD, 15203),
        ("combo", E_SKILL_ICON.COMBO, 15204), ("speed", E_SKILL_ICON.SPEED_MODE, 15205),
        ("scratch", E_SKILL_ICON.SCRATCH_MODE, 15207), ("focus", E_SKILL_ICON.FOCUS_MODE, 15206),
    ];

    private void InitFilterUI(SceneObject? root)
    {
        // rightUI isn't passed in, so it has to be available before this call; otherwise
        // scrollView stays null and LoadScrollView returns without drawing.
        scrollView = rightUI?.Find("scrollView")?.GetComponent<RecyclingList>();
        obj_filter = root?.Find("filter");
        // The listener takes no argument, so this binds the parameterless overload: a tap on the
        // background closes the layer without filtering.
        obj_filter?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnFilterOff);
        skill_list = obj_filter?.Find("skill_list");
        grade_list = obj_filter?.Find("grade_list");
        get_list = obj_filter?.Find("get_list");
        var skill = root?.Find("TopUI/category/skill");
        var grade = root?.Find("TopUI/category/grade");
        var total = root?.Find("TopUI/category/total");
        skill?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnFilterSkill);
        grade?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnFilterGrade);
        total?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnFilterGet);
        (skill_default, skill_icon) = (skill?.Find("default"), skill?.Find("icon"));
        (grade_default, grade_icon) = (grade?.Find("default"), grade?.Find("icon"));
        img_skill_icon = skill_icon?.GetComponent<Image>();
        text_skill_filter = skill_icon?.Find("text")?.GetComponent<QVText>();
        text_grade_filter = grade_icon?.Find("text")?.GetComponent<QVText>();
        text_get_filter = total?.Find("text")?.GetComponent<QVText>();
        Choice(skill_list, "all", OnClickBtnSkillFilterAll);
        foreach (var (name, kind, label) in SkillChoices) Choice(skill_list, name, () => ChooseSkill(kind, label));
        Choice(grade_list, "all", OnClickBtnGradeFilterAll);
        for (var g = 1; g <= 5; g++)
        {
            // A for loop shares one variable among its closures, so without this copy all five
            // buttons would pass 6, the value g has when the loop ends.
            var grade1 = g;
            Choice(grade_list, $"star{g}", () => ChooseGrade(grade1));
        }
        Choice(get_list, "all", OnClickBtnGetFilterAll);
        Choice(get_list, "get", OnClickBtnGetFilterGet);
        obj_filter?.SetActive(false);
    }

    /// <summary>
    /// A missing list, child or button is passed over silently, leaving that choice without a
    /// reaction.
    /// </summary>
    private static void Choice(SceneObject? list, string name, Action onClick) =>
        list?.Find(name)?.GetComponent<Button>()?.OnClick.AddListener(onClick);

    /// <summary>Builds the grid's list anew: the view's source narrowed by the filters, grade 5 to 1, ids high to low.</summary>
    public void FilterPhotoCardList()
    {
        var source = isCategoryTotal ? CardList.AllRows() : CardList.OwnedRows();
        AllPhotoCardList = SortCardDataList(source.Where(Matches));
    }

    /// <summary>
    /// Both filters must pass: with grade 3 and COMBO set, a grade 3 card stays if either of its
    /// skills is in the combo category, and a grade 4 combo card drops out.
    /// </summary>
    private bool Matches(QVData_photo_cardRow row)
    {
        if (_filter_grade != 0 && row.grade != _filter_grade) return false;
        if (_filter_skill == E_SKILL_ICON.NONE) return true;
        // The enum's number is compared directly with the table's filter_category and also picks
        // the icon in ChooseSkill, so renumbering E_SKILL_ICON breaks both.
        var category = (int)_filter_skill;
        // A missing skill row gives null, which equals no category, so such a card simply doesn't
        // match.
        return row.skill_1_ref?.filter_category == category
            || (row.skill_2 != CardLook.NO_SKILL && row.skill_2_ref?.filter_category == category);
    }

    /// <summary>The screens' card order.</summary>
    public static List<QVData_photo_cardRow> SortCardDataList(IEnumerable<QVData_photo_cardRow> rows) => CardList.ByGrade(rows);

    /// <summary>
    /// Sets the grid's rows and redraws them: half the list, rounded up; the owned view counts every owned card and
    /// fills at least the visible area, so empty frames follow the cards.
    /// </summary>
    public void LoadScrollView(bool isResetPos)
    {
        if (!scrollView) return;
        // A row holds two cards. Seven listed cards in the whole view give (7 + 1) / 2 = 4 rows.
        // In the owned view, 5 owned cards with 4 visible rows give max(3, 4) = 4 rows, and a
        // filter doesn't lower that, since it counts owned cards rather than listed ones.
        var rows = GridRows(isCategoryTotal, AllPhotoCardList.Count, Account.getPhotoCardList.Count, scrollView!.ViewCount);
        scrollView.Reload(rows);
        if (isResetPos) scrollView.ScrollTo(0);
    }

    /// <summary>The grid's row count for a view: the whole table's list, or the owned cards at least <paramref name="viewRows"/>.</summary>
    public static int GridRows(bool wholeTable, int listed, int owned, int viewRows) =>
        wholeTable ? (listed + 1) / 2 : Math.Max((owned + 1) / 2, viewRows);

    public void OnClickBtnFilterSkill() => OpenFilter(skill_list);

    public void OnClickBtnFilterGrade() => OpenFilter(grade_list);

    public void OnClickBtnFilterGet() => OpenFilter(get_list);

    private void OpenFilter(SceneObject? list)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        obj_filter?.SetActive(true);
        // Showing one list hides the other two, so a list left open earlier can't overlap it.
        foreach (var each in new[] { skill_list, grade_list, get_list }) each?.SetActive(each == list);
    }

    /// <summary>A tap outside the lists: the layer closes and the grid stays as it is.</summary>
    public void OnClickBtnFilterOff() => OnClickBtnFilterOff(false);

    /// <summary>Closes the filter layer; with <paramref name="updateUI"/> the list is filtered again and the grid starts at its top.</summary>
    public void OnClickBtnFilterOff(bool updateUI)
    {
        obj_filter?.SetActive(false);
        if (!updateUI) return;
        // Filtering comes before the reload because the whole view's row count is read from the
        // new list.
        FilterPhotoCardList();
        LoadScrollView(true);
    }

    public void OnClickBtnSkillFilterAll()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        // The filter is stored before OnClickBtnFilterOff(true), which reads it at once; the other
        // choices keep the same order.
        _filter_skill = E_SKILL_ICON.NONE;
        ShowOpenerLook(skill_default, skill_icon, false);
        OnClickBtnFilterOff(true);
    }

    public void OnClickBtnSkillFilterScore() => ChooseSkill(E_SKILL_ICON.SCORE, 15201);
    public void OnClickBtnSkillFilterTime() => ChooseSkill(E_SKILL_ICON.TIME, 15202);
    public void OnClickBtnSkillFilterShield() => ChooseSkill(E_SKILL_ICON.SHIELD, 15203);
    public void OnClickBtnSkillFilterCombo() => ChooseSkill(E_SKILL_ICON.COMBO, 15204);
    public void OnClickBtnSkillFilterSpeed() => ChooseSkill(E_SKILL_ICON.SPEED_MODE, 15205);
    public void OnClickBtnSkillFilterScratch() => ChooseSkill(E_SKILL_ICON.SCRATCH_MODE, 15207);
    public void OnClickBtnSkillFilterFocus() => ChooseSkill(E_SKILL_ICON.FOCUS_MODE, 15206);

    private void ChooseSkill(E_SKILL_ICON skill, int label)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        _filter_skill = skill;
        ShowOpenerLook(skill_default, skill_icon, true);
        if (img_skill_icon && skillIconList) img_skill_icon!.Sprite = skillIconList!.GetSkillIcon((int)skill);
        Write(text_skill_filter, CardLook.Local(label));
        OnClickBtnFilterOff(true);
    }

    public void OnClickBtnGradeFilterAll()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        _filter_grade = 0;
        ShowOpenerLook(grade_default, grade_icon, false);
        OnClickBtnFilterOff(true);
    }

    public void OnClickBtnGradeFilter1() => ChooseGrade(1);
    public void OnClickBtnGradeFilter2() => ChooseGrade(2);
    public void OnClickBtnGradeFilter3() => ChooseGrade(3);
    public void OnClickBtnGradeFilter4() => ChooseGrade(4);
    public void OnClickBtnGradeFilter5() => ChooseGrade(5);

    private void ChooseGrade(int grade)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        _filter_grade = grade;
        ShowOpenerLook(grade_default, grade_icon, true);
        Write(text_grade_filter, grade.ToString());
        OnClickBtnFilterOff(true);
    }

    public void OnClickBtnGetFilterAll() => ChooseView(true, ALL_STRING_ID);

    public void OnClickBtnGetFilterGet() => ChooseView(false, OWNED_STRING_ID);

    private void ChooseView(bool whole, int label)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        isCategoryTotal = whole;
        Write(text_get_filter, CardLook.Local(label));
        OnClickBtnFilterOff(true);
    }

    /// <summary>
    /// Exactly one of the two looks is active: the plain one while the filter is off, the chosen
    /// one while it is set.
    /// </summary>
    private static void ShowOpenerLook(SceneObject? plain, SceneObject? chosen, bool isChosen)
    {
        plain?.SetActive(!isChosen);
        chosen?.SetActive(isChosen);
    }
}
