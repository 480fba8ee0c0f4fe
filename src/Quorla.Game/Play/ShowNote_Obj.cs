namespace Quorla.Game.Play;

/// <summary>The slots in which a chart shows pictures of roles and of story things. Each kind's slots are used in turn.</summary>
public sealed class ShowNote_Obj : Component
{
    private readonly ShowNote_Data[] slots;

    /// <param name="roleObjs">The animation components of the role images.</param>
    /// <param name="storyObjs">The same for the story images.</param>
    public ShowNote_Obj(IEnumerable<Tool_Tweenix> roleObjs, IEnumerable<Tool_Tweenix> storyObjs)
    {
        ShowNote_RoleDataList = [.. roleObjs.Select(slot => new ShowNote_Data(slot, isRoleObj: true))];
        ShowNote_StoryDataList = [.. storyObjs.Select(slot => new ShowNote_Data(slot, isRoleObj: false))];
        slots = [.. ShowNote_RoleDataList, .. ShowNote_StoryDataList];
    }

    public IReadOnlyList<ShowNote_Data> ShowNote_RoleDataList { get; }

    public IReadOnlyList<ShowNote_Data> ShowNote_StoryDataList { get; }

    public int NowRoleId { get; private set; }

    public int NowStoryId { get; private set; }

    public void ShowSet(GameNoteData N)
    {
        if (N.Type == NoteCode.Show1)
        {
            ShowNote_RoleDataList[NowRoleId].ShowSet(N);
            NowRoleId = (NowRoleId + 1) % ShowNote_RoleDataList.Count;
        }
        else if (N.Type == NoteCode.Show2)
        {
            ShowNote_StoryDataList[NowStoryId].ShowSet(N);
            NowStoryId = (NowStoryId + 1) % ShowNote_StoryDataList.Count;
        }
    }

    public void NoteUpdate(float NowTime)
    {
        foreach (var slot in slots)
        {
            slot.DataUpdate(NowTime);
        }
    }

    public void Out() => Array.ForEach(slots, static slot => slot.Out());

    public void Close() => Array.ForEach(slots, static slot => slot.Close());

    public void PreloadRoleImage(int ImageId) => ShowNote_RoleDataList[NowRoleId].PreloadImage(ImageId);

    public void PreloadStoryImage(int ImageId) => ShowNote_StoryDataList[NowStoryId].PreloadImage(ImageId);
}
