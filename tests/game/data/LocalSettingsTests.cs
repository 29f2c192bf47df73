/*
 * Exercises the settings that live as one JSON record in the device's preferences. Changing a
 * setting stores the whole record with no separate save, and loading reads it back, passes the
 * sound setting on to the sound manager and copes with damaged text. The game's clock is set by
 * hand so that the shop times are exact.
 */
using static Vantolo.Game.LocalUserDataManager;

namespace Vantolo.Game.Tests;

/// <summary>The device's settings record.</summary>
public sealed class LocalSettingsTests : WireTest
{
    private const string Key = "LocalUserData";
    private const DailyShopType Shop = DailyShopType.CostumeShop;

    [Fact]
    public void The_record_is_stored_whole_and_read_back()
    {
        Game.Use();
        LoadLocalUserData();
        // Loading with nothing stored uses the defaults and writes no record.
        Assert.False(Device.Preferences.HasKey(Key));
        Assert.True(IsNeedShopRefresh(Shop));

        Game.World.Time.SetUtcNow(new DateTimeOffset(2031, 1, 2, 3, 0, 0, TimeSpan.Zero));
        IsSFXOn = false;
        LastSelectedItem = GameItemType.Shuffle;
        ReadEventNotification(4);
        // Reading the same notification twice lists it only once.
        ReadEventNotification(4);
        SaveShopRefreshTime(Shop, new DateTime(2031, 1, 2, 4, 0, 0));
        AssertJson(
            """
            {"isHintOn":true,"isSFXOn":false,"isBGMOn":true,"isNotificationOn":true,"lastSelectedItem":1,
             "readEventNotification":[4],
             "shopRefreshData":{
                 "CostumeShop":{"shopRefreshTime":"2031-01-02T03:00:00Z","nextRefreshTime":"2031-01-02T04:00:00Z"}}}
            """,
            Device.Preferences.GetString(Key));

        SoundManager.Instance.SetSFXOn(true);
        LoadLocalUserData();
        // The manager was switched on by hand just above, so only the load can have put the stored
        // value back.
        Assert.False(SoundManager.Instance.isSFXOn);
        Game.World.Time.Advance(TimeSpan.FromHours(1));
        // The clock now stands at 04:00, the stored time of the next refresh, but the answer
        // changes only after the game has taken a step.
        Assert.False(IsNeedShopRefresh(Shop));
        Game.Step();
        Assert.True(IsNeedShopRefresh(Shop));

        UserDataManager.Login(new UserInfo { isNew = true });
        LoadLocalUserData();
        // Loading for a new user gives the defaults again in place of the stored record.
        Assert.True(IsSFXOn && !IsReadEventNotification(4));
    }

    [Theory]
    [InlineData("""{"isBGMOn":false,"readEventNotification":null}""", false)]
    [InlineData("""{"isBGMOn":fal""", true)]
    [InlineData("""{"isBGMOn":false,"shopRefreshData":{"CostumeShop":null}}""", true)]
    public void Missing_fields_keep_their_defaults_and_an_unreadable_record_is_set_aside(string stored, bool isUnreadable)
    {
        Game.Use(() => Device.Preferences).SetString(Key, stored);
        LoadLocalUserData();

        // One flag serves two checks: a readable record keeps its stored false for the music,
        // while an unreadable one falls back to the default of true.
        Assert.Equal((true, isUnreadable, false), (IsSFXOn, IsBGMOn, IsReadEventNotification(1)));
        Assert.Equal(isUnreadable ? stored : "", Device.Preferences.GetString($"{Key}.unreadable"));
    }
}
