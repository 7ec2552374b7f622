/*
 * Drives the title screen through a HeadlessHost over the small test content: buttons are tapped
 * by object name, frames are stepped, and the outcome is read from object states, the store, the
 * log or the recorded addresses. Each test supplies its own MemoryStore, so the effect of a button
 * on saved keys can be read directly. KEY_DATE2 marks a saved game and decides whether Continue
 * can be pressed. One frame must run before the first tap, and after a change of screen another
 * one is run before the new screen's components are read.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

public class TitleTests
{
    /// <summary>
    /// Reports a fixed language and records the addresses it is asked to open, so no browser starts
    /// and the language of the test machine plays no part.
    /// </summary>
    sealed class Services(string language) : ISystemServices
    {
        public string SystemLanguage { get; } = language;
        public List<string> Opened { get; } = [];
        public bool OpenURL(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    static HeadlessHost Title(MemoryStore store)
    {
        var host = new HeadlessHost(Games.Fixture("minimal"), store, new Services("English"), firstScreen: "TitleScene");
        host.Frame();
        return host;
    }

    [Fact]
    public void On_a_first_launch_Continue_cannot_be_pressed_and_New_game_starts_at_once()
    {
        var store = new MemoryStore();
        var host = Title(store);
        Assert.False(host.Object("ContinueButton").button!.interactable);
        // The tap must do nothing on a disabled button; the fade wall, which the start sequence
        // raises, shows whether it did.
        host.Tap("ContinueButton");
        Assert.False(host.Object("Fadewall").activeSelf);
        host.Tap("NewGameButton");
        Assert.False(host.Object("NewGameCheck").activeSelf);
        Assert.True(host.Object("Fadewall").activeSelf);
    }

    [Fact]
    public void The_start_sequence_writes_the_marker_at_5_seconds_and_then_loads_the_game()
    {
        var store = new MemoryStore();
        var host = Title(store);
        host.Tap("NewGameButton");
        // The host steps 60 frames a second, so 5 seconds are 300 frames. After 299 neither the
        // marker nor the new screen may be there; the next frame brings both.
        host.Frames(299);
        Assert.Equal("TitleScene", host.Screen.name);
        Assert.Equal(0, store.GetInt("KEY_DATE2", 0));
        host.Frame(); // 5 s after the tap
        Assert.Equal(1, store.GetInt("KEY_DATE2", 0));
        Assert.Equal("GameScene", host.Screen.name);
    }

    [Fact]
    public void With_a_saved_game_New_game_asks_first_No_keeps_everything_and_Yes_clears_the_store()
    {
        var store = new MemoryStore();
        store.SetInt("KEY_DATE2", 1);
        store.SetInt("KEY_T5OPEN", 1);
        // A key that is not progress, to show that Yes clears the whole store and not just the
        // puzzle keys.
        store.SetInt("BGM", 1);
        var host = Title(store);
        Assert.True(host.Object("ContinueButton").button!.interactable);
        host.Tap("NewGameButton");
        Assert.True(host.Object("NewGameCheck").activeSelf);
        Assert.False(host.Object("Fadewall").activeSelf);
        host.Tap("NoButton");
        Assert.False(host.Object("NewGameCheck").activeSelf);
        Assert.Equal(1, store.GetInt("KEY_T5OPEN", 0));
        host.Tap("NewGameButton");
        host.Tap("YesButton");
        Assert.False(store.HasKey("KEY_T5OPEN"));
        Assert.False(store.HasKey("BGM"));
        Assert.False(store.HasKey("KEY_DATE2")); // written only at the 5-second step
        Assert.True(host.Object("Fadewall").activeSelf);
        host.Seconds(5);
        host.Frame();
        Assert.Equal("GameScene", host.Screen.name);
        // The store was emptied before the game screen loaded, so the old value of 1 must not come
        // back.
        Assert.Equal(0, host.Get<MoveManager>().t5open);
    }

    [Fact]
    public void Continue_keeps_the_store_and_returns_to_the_saved_progress()
    {
        var store = new MemoryStore();
        store.SetInt("KEY_DATE2", 1);
        store.SetInt("KEY_T5OPEN", 1);
        var host = Title(store);
        host.Tap("ContinueButton");
        // Continue takes the same five-second sequence as New game, but leaves the store as it is.
        host.Seconds(5);
        host.Frame(); // the game screen's start
        Assert.Equal("GameScene", host.Screen.name);
        Assert.Equal(1, host.Get<MoveManager>().t5open);
    }

    [Fact]
    public void The_fade_wall_keeps_taps_from_the_buttons_during_the_start_sequence()
    {
        var store = new MemoryStore();
        var host = Title(store);
        host.Tap("NewGameButton");
        // Set after the first tap has cleared the store. If the second tap reached the button, the
        // key would be deleted and read as 0.
        store.SetInt("KEY_T1OPEN", 1);
        host.Tap("NewGameButton"); // covered: no second delete-all and no second sequence
        Assert.Equal(1, store.GetInt("KEY_T1OPEN", 0));
    }

    /// <summary>
    /// A null lang means no setting, so the system language decides, and anything but Japanese
    /// gives the English texts. In the last two rows the setting overrules the system in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData("Japanese", null, "灯影の館", "プライバシーポリシー", true)]
    [InlineData("English", null, "LamplightManor", "PrivacyPolicy", false)]
    [InlineData("Chinese", null, "LamplightManor", "PrivacyPolicy", false)]
    [InlineData("Korean", null, "LamplightManor", "PrivacyPolicy", false)]
    [InlineData("English", "ja", "灯影の館", "プライバシーポリシー", true)]
    [InlineData("Japanese", "en", "LamplightManor", "PrivacyPolicy", false)]
    public void The_language_comes_from_the_system_unless_a_setting_chooses(string system, string? lang, string title, string privacy, bool japanese)
    {
        var services = new Services(system);
        var settings = lang is null ? new Dictionary<string, string>() : new() { ["lang"] = lang };
        var host = new HeadlessHost(Games.Fixture("minimal"), new MemoryStore(), services, firstScreen: "TitleScene", settings: settings);
        host.Frame();
        Assert.Equal(title, host.Object("TitleText").label!.text);
        Assert.Equal(privacy, host.Object("PrivacyText").label!.text);
        Assert.Equal(japanese, Localize.Japanese(host.Get<TitleManager>()));
        // The log line belongs to detection from the system: it appears once for Japanese without
        // a setting, and not at all when the setting chooses, even if it chooses ja.
        Assert.Equal(system == "Japanese" && lang is null ? 1 : 0, host.Platform.Log.Lines.Count(l => l == "日本"));
    }

    [Fact]
    public void The_language_is_decided_once_per_run_and_one_detector_survives()
    {
        var services = new Services("Japanese");
        var host = new HeadlessHost(Games.Fixture("minimal"), new MemoryStore(), services, firstScreen: "TitleScene");
        host.Frame();
        host.Tap("NewGameButton");
        host.Seconds(5);
        host.Frame();
        var move = host.Get<MoveManager>();
        Assert.True(host.Object("T16_ja").activeSelf);
        Assert.False(host.Object("T16_en").activeSelf);
        // Goes back to the title screen, whose content brings a second language detector with it.
        move.AAPush_Another();
        host.Frame();
        Assert.Equal("TitleScene", host.Screen.name);
        // The screen has already changed; this further frame lets its objects start, so that the
        // extra detector can remove itself.
        host.Frame();
        Assert.Single(host.Platform.Screens.Persistent.OfType<Localize>());
        // Still one line after two visits to the title screen, so detection did not run again.
        Assert.Single(host.Platform.Log.Lines, l => l == "日本");
        Assert.Null(host.Screen.FindObject("Localize")); // the second detector removed itself
    }

    [Fact]
    public void The_links_open_their_configured_addresses()
    {
        var services = new Services("English");
        var host = new HeadlessHost(Games.Fixture("minimal"), new MemoryStore(), services, firstScreen: "TitleScene",
            settings: new() { [TitleManager.AuthorLinkSetting] = "https://example.org/author", [TitleManager.PrivacyLinkSetting] = "https://example.org/privacy" });
        host.Frame();
        host.Tap("AuthorButton");
        host.Tap("PrivacyButton");
        // The list comparison also checks the order, so each button must open its own address and
        // not the other's.
        Assert.Equal(["https://example.org/author", "https://example.org/privacy"], services.Opened);
    }
}
