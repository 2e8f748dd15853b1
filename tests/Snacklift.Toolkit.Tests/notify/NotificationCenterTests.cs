/*
 * Exercises NotificationCenter, which keeps a list of observers per name and, on a post, calls the
 * method of that name on components of each observer's object. Small listener components record
 * what reached them, and the world's log shows refused or unheard posts. A name without a list and
 * a name with an empty list behave differently: the first logs on a post, the second stays silent.
 * The hub lives in the active scene, so loading another scene loses its registrations.
 */
using System.Collections;
using Snacklift.Engine.Scene;
using Snacklift.Toolkit.Notify;

namespace Snacklift.Toolkit.Tests.Notify;

public sealed class NotificationCenterTests
{
    /// <summary>Hears "Ping" through a public operation and "Secret" through a private one.</summary>
    private class Listener : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Recording the object and the runtime type shows which component was called, since
        /// DerivedListener inherits this same method.
        /// </summary>
        public void Ping(Notification notification) =>
            Heard.Add($"{GameObject.Name}.{GetType().Name} {notification.name} from {notification.sender?.GameObject.Name ?? "nobody"}");

        /// <summary>
        /// Reflection on a derived type does not return private methods of its base, so reaching
        /// this on a DerivedListener takes a search through the base types.
        /// </summary>
        private void Secret(Notification notification) => Heard.Add($"secret {notification.data?["code"]}");
    }

    /// <summary>Inherits Ping and takes "Wide" as any object.</summary>
    private sealed class DerivedListener : Listener
    {
        /// <summary>
        /// Both the object parameter and the int result differ from the usual handler shape, and
        /// the method must still be called.
        /// </summary>
        public int Wide(object anything)
        {
            Heard.Add($"wide {((Notification)anything).name}");
            return Heard.Count;
        }
    }

    /// <summary>Has a Ping that takes no notification: it must not be called.</summary>
    private sealed class Bystander : Component
    {
        public int Calls { get; private set; }

        public void Ping() => Calls++;

        /// <summary>
        /// Together with the overload above, this shows that a matching name is not enough: the
        /// parameter must accept a Notification.
        /// </summary>
        public void Ping(string text) => Calls++;
    }

    /// <summary>Leaves the name when it hears it.</summary>
    private sealed class OneShot : Component
    {
        public int Calls { get; private set; }

        public void Ping(Notification notification)
        {
            Calls++;
            // Removes itself while the hub is still going through the observers of this post.
            NotificationCenter.Instance.RemoveObserver(this, "Ping");
        }
    }

    [Fact]
    public void A_post_calls_the_named_operation_on_every_component_of_each_observer_s_object_that_has_it()
    {
        var world = new ToolkitWorld();
        var board = new GameObject("Board");
        var listener = board.AddComponent<Listener>();
        var derived = board.AddComponent<DerivedListener>();
        var bystander = board.AddComponent<Bystander>();
        var sender = new GameObject("Sender").AddComponent<Bystander>();
        var hub = NotificationCenter.Instance;

        // The observer itself has no fitting Ping; registering it only selects the Board object,
        // whose two listeners then hear the post.
        hub.AddObserver(bystander, "Ping");
        hub.AddObserver(listener, "Secret");
        hub.PostNotification(sender, "Ping");
        hub.PostNotification(null, "Secret", new Hashtable { ["code"] = 42 });
        // Listener has no Wide method, so only the DerivedListener on the same object responds.
        hub.AddObserver(listener, "Wide");
        hub.PostNotification(null, "Wide");

        Assert.Equal(["Board.Listener Ping from Sender", "secret 42"], listener.Heard);
        Assert.Equal(["Board.DerivedListener Ping from Sender", "secret 42", "wide Wide"], derived.Heard);
        Assert.Equal(0, bystander.Calls);
        Assert.Empty(world.Log.Lines);
    }

    [Fact]
    public void An_observer_added_twice_hears_each_post_once_and_the_sender_given_filters_nothing()
    {
        var world = new ToolkitWorld();
        var listener = new GameObject("Board").AddComponent<Listener>();
        var expected = new GameObject("Expected").AddComponent<Bystander>();
        var other = new GameObject("Other").AddComponent<Bystander>();
        var hub = NotificationCenter.Instance;

        // Registers with a sender first and without one next. The post from the other sender is
        // still heard, and the second registration adds no entry.
        hub.AddObserver(listener, "Ping", expected);
        hub.AddObserver(listener, "Ping");
        hub.PostNotification(other, "Ping");
        hub.PostNotification(expected, "Ping");

        Assert.Equal(["Board.Listener Ping from Other", "Board.Listener Ping from Expected"], listener.Heard);
        Assert.Single(hub.ObserversOf("Ping")!);
        Assert.NotNull(world.Runtime);
    }

    [Fact]
    public void A_destroyed_observer_is_skipped_and_dropped_by_the_next_post_and_the_name_stays_listed()
    {
        var world = new ToolkitWorld();
        var gone = new GameObject("Gone").AddComponent<Listener>();
        var hub = NotificationCenter.Instance;
        hub.AddObserver(gone, "Ping");

        gone.GameObject.Destroy();
        // Destroying the object does not touch the list; the entry goes when the next post comes
        // across it.
        Assert.Single(hub.ObserversOf("Ping")!);
        hub.PostNotification(null, "Ping");

        Assert.Empty(gone.Heard);
        Assert.Empty(hub.ObserversOf("Ping")!);
        // The emptied list still exists, so this post finds the name and logs nothing.
        hub.PostNotification(null, "Ping");
        Assert.Empty(world.Log.Lines);
    }

    [Fact]
    public void Removing_the_last_observer_unlists_the_name_so_a_later_post_only_logs()
    {
        var world = new ToolkitWorld();
        var listener = new GameObject("Board").AddComponent<Listener>();
        var hub = NotificationCenter.Instance;
        hub.AddObserver(listener, "Ping");
        // An unknown name must leave the Ping registration alone.
        hub.RemoveObserver(listener, "Never added"); // nothing happens
        hub.RemoveObserver(listener, "Ping");

        hub.PostNotification(null, "Ping");

        // Null means that the name has no list, unlike the empty list that remains after a
        // destroyed observer is dropped.
        Assert.Null(hub.ObserversOf("Ping"));
        Assert.Empty(listener.Heard);
        Assert.Equal(["Notify list not found in PostNotification: Ping"], world.Log.Lines);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Empty_names_are_refused_with_their_log_lines(string? name)
    {
        var world = new ToolkitWorld();
        var listener = new GameObject("Board").AddComponent<Listener>();
        var hub = NotificationCenter.Instance;

        hub.AddObserver(listener, name!);
        hub.PostNotification(listener, name!);
        hub.RemoveObserver(listener, name!);

        // Three calls give two lines because RemoveObserver ignores such a name silently.
        Assert.Equal(["Null name specified for notification in AddObserver.", "Null name sent to PostNotification."], world.Log.Lines);
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void A_handler_that_leaves_during_a_post_neither_breaks_it_nor_hears_the_next()
    {
        var world = new ToolkitWorld();
        var first = new GameObject("First").AddComponent<OneShot>();
        var second = new GameObject("Second").AddComponent<OneShot>();
        var listener = new GameObject("Board").AddComponent<Listener>();
        var hub = NotificationCenter.Instance;
        hub.AddObserver(first, "Ping");
        hub.AddObserver(second, "Ping");
        hub.AddObserver(listener, "Ping");

        // First and Second leave during this post, yet Board, registered after them, must still be
        // reached. A loop over the live list could skip an observer or throw.
        hub.PostNotification(null, "Ping");
        hub.PostNotification(null, "Ping");

        // One call each shows that the leavers missed the second post, while Board heard both.
        Assert.Equal((1, 1), (first.Calls, second.Calls));
        Assert.Equal(2, listener.Heard.Count);
        Assert.Empty(world.Log.Lines);
    }

    [Fact]
    public void The_hub_is_made_on_first_use_and_made_again_empty_after_a_scene_load()
    {
        var world = new ToolkitWorld();
        var hub = NotificationCenter.Instance;
        // The hub is an ordinary scene object that can be found by its fixed name.
        Assert.Same(hub, world.Runtime.ActiveScene.Find(NotificationCenter.ObjectName)!.GetComponent<NotificationCenter>());
        var listener = new GameObject("Board").AddComponent<Listener>();
        listener.AddObserver(listener, "Ping"); // the shortcut on any object

        // The new scene is built with nothing in it, so neither the hub nor the listener carries
        // over.
        world.Runtime.LoadScene("next", () => { });
        var fresh = NotificationCenter.Instance;

        Assert.NotSame(hub, fresh);
        Assert.Null(fresh.ObserversOf("Ping"));
        // The test class is no component, which shows that the shortcut works from a plain object.
        // It reaches the new hub, where Ping has no list.
        this.PostNotification(null, "Ping");
        Assert.Equal(["Notify list not found in PostNotification: Ping"], world.Log.Lines);
    }
}
