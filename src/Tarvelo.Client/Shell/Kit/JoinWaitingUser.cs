/*
 * Shows one seat as a user icon, a ring and an avatar stacked in a well, with a name label below.
 * Until StartSearching or Show is called, only the icon is seen, as ring and avatar both start
 * hidden.
 */
namespace Tarvelo.Client.Shell;

/// <summary>One seat of a table that is filling up: a player, or a turning ring round an empty place.</summary>
sealed class JoinWaitingUser : Column
{
    readonly Label name = Kit.Body().Center().Tall(52);
    readonly Avatar avatar;
    readonly Spinner search;

    public JoinWaitingUser(float size = 200) : base(gap: 10)
    {
        Width = size + 36;
        avatar = new Avatar(size).Hidden();
        search = new Spinner(size, Palette.Info) { Amount = 0.22f }.Hidden();
        Add([new Well(size) { new Icon(Icons.User, size * 0.5f, Ramp.Secondary.Base), search, avatar }.Sized(size), name]);
    }

    public void StartSearching()
    {
        (avatar.Visible, search.Visible) = (false, true);
        name.Colored(Palette.Muted).Text = T("Searching...");
    }

    public void Show(string playerName, int avatarIndex)
    {
        // Read before the next statement hides the ring: the avatar bounces only when it takes
        // over from the search, so showing a seated player again doesn't replay it.
        if (search.Visible)
            avatar.PunchScale(0.15f, 0.3f);
        (avatar.Index, avatar.Visible, search.Visible) = (Avatars.Known(avatarIndex), true, false);
        name.Colored(Palette.White).Text = playerName;
    }
}
