/*
 * Runs the web client against small servers on the loopback address and checks how requests end.
 * Replies arrive off the main thread, so a test sends, then steps frames until the request is
 * done, and only then reads its result. Failures, redirects, cancelling and refused addresses must
 * all come back as a result on the request, not as an exception. Where timing matters, a task
 * completion source holds the server's reply until the test lets it go.
 */
using System.Collections;
using System.Net;
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Platform;

public class WebClientTests
{
    static readonly byte[] Ok = Encoding.UTF8.GetBytes("[{\"code\":0}]");

    /// <summary>
    /// Ends only when the token is cancelled, so the server takes the request and leaves it
    /// unanswered.
    /// </summary>
    static Task Hang(CancellationToken token) => Task.Delay(Timeout.Infinite, token);

    [Fact]
    public void A_form_post_reaches_the_server_with_its_fields_in_order_and_ends_on_a_later_frame_on_the_main_thread()
    {
        // Declared before the app and therefore disposed after it, so the server outlives the
        // client that talks to it.
        using var server = new LoopbackServer((_, s, token) => LoopbackServer.Reply(s, 200, Ok, token: token));
        using var t = new TestApp();
        var form = new WebForm
        {
            { "cmd", "V3_User_event" },
            { "game_id", 1315 },
            { "name", "a b&c=d 中" },
        };
        var sentOn = t.App.Time.FrameCount;
        // Frames are stepped from this thread, so it is the one the callback has to run on.
        var mainThread = Environment.CurrentManagedThreadId;
        (long Frame, int Thread)? heard = null;

        var r = t
            .App.System<WebClient>()
            .PostForm(server.Url("/req"), form)
            .OnDone(_ => heard = (t.App.Time.FrameCount, Environment.CurrentManagedThreadId));
        Assert.False(r.IsDone);
        Frames.RunUntil(t, () => r.IsDone);

        Assert.Equal(WebResult.Success, r.Result);
        Assert.Equal(200, r.StatusCode);
        Assert.Equal("[{\"code\":0}]", r.Text);
        // The frame count names the frames already ended: a reply that came back at once is heard in the very next
        // frame, whose number is the count at the time of sending; never in the call that sent it.
        Assert.True(heard!.Value.Frame >= sentOn);
        Assert.Equal(mainThread, heard.Value.Thread);

        Assert.True(server.Received.TryDequeue(out var got));
        Assert.Equal(("POST", "/req"), (got.Method, got.Path));
        Assert.StartsWith("application/x-www-form-urlencoded", got.Headers["Content-Type"]);
        // Split first and decode afterwards: the name's own "&" and "=" travel encoded, and
        // decoding first would cut "a b&c=d" into two fields.
        var fields = got
            .Body.Split('&')
            .Select(p => p.Split('='))
            .Select(p => (WebUtility.UrlDecode(p[0]), WebUtility.UrlDecode(p[1])));
        Assert.Equal([("cmd", "V3_User_event"), ("game_id", "1315"), ("name", "a b&c=d 中")], fields);
    }

    [Fact]
    public void A_get_of_bytes_reports_progress_while_the_reply_streams_in()
    {
        // Values wrap at 256, and 1000 is not a multiple of that: the second half starts at 232,
        // not 0, so a half that is lost, doubled or swapped changes the comparison.
        var body = Enumerable.Range(0, 2000).Select(i => (byte)i).ToArray();
        // Holds back the second half of the reply, so the test can look at a state that stays put
        // at 1000 of 2000 bytes, a progress of 0.5.
        var rest = new TaskCompletionSource();
        using var server = new LoopbackServer(
            async (_, s, token) =>
            {
                // The head is written by hand because the body has to go out in two parts, with
                // the full length declared up front.
                var head = $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await s.WriteAsync(Encoding.ASCII.GetBytes(head), token);
                await s.WriteAsync(body.AsMemory(0, 1000), token);
                await s.FlushAsync(token);
                await rest.Task.WaitAsync(token);
                await s.WriteAsync(body.AsMemory(1000), token);
            }
        );
        using var t = new TestApp();

        var r = t.App.System<WebClient>().Get(server.Url("/picture.jpg"));
        Frames.RunUntil(t, () => r.BytesReceived == 1000);
        Assert.Equal((2000L, 0.5f, false), (r.TotalBytes, r.Progress, r.IsDone));

        rest.SetResult();
        Frames.RunUntil(t, () => r.IsDone);
        Assert.True(r.Succeeded);
        Assert.Equal(body, r.Bytes);
        Assert.Equal((2000L, 1f), (r.BytesReceived, r.Progress));
    }

    /// <summary>
    /// The status is the one expected beside the result. A reply that is too long keeps its 200,
    /// while one that breaks off is expected to show 0 although it too began with 200.
    /// </summary>
    public static TheoryData<string, WebResult, int> Failures =>
        new()
        {
            { "hangs", WebResult.TimedOut, 0 },
            { "declares too long a reply", WebResult.TooLarge, 200 },
            { "streams too long a reply without a length", WebResult.TooLarge, 200 },
            { "answers not found", WebResult.HttpError, 404 },
            { "is not listening", WebResult.TransportError, 0 },
            { "breaks off mid-reply", WebResult.TransportError, 0 },
        };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_is_a_result_and_never_an_exception(string server, WebResult expected, int status)
    {
        var big = new byte[5000];
        // The case name picks the server's behaviour. The last arm declares 100 bytes and sends 3,
        // which is the broken-off reply; "is not listening" does not get here, as its address
        // points to a closed port.
        using var loopback = new LoopbackServer(
            (_, s, token) =>
                server switch
                {
                    "hangs" => Hang(token),
                    "declares too long a reply" => LoopbackServer.Reply(
                        s,
                        200,
                        [1, 2, 3],
                        declaredLength: 5000,
                        token: token
                    ),
                    "streams too long a reply without a length" => LoopbackServer.Reply(s, 200, big, -1, token: token),
                    "answers not found" => LoopbackServer.Reply(
                        s,
                        404,
                        Encoding.UTF8.GetBytes("no such page"),
                        token: token
                    ),
                    _ => LoopbackServer.Reply(s, 200, [1, 2, 3], declaredLength: 100, token: token),
                }
        );
        var url =
            server == "is not listening" ? $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/" : loopback.Url("/x");
        using var t = new TestApp();
        // Both long replies run to 5000 bytes against the limit of 4096. The one that declares its
        // length sends just 3 bytes, so the declared figure alone must be enough to end it. The
        // timeout of 300 ms lies well inside the 5000 ms that RunUntil allows.
        var options = new WebOptions { Timeout = TimeSpan.FromMilliseconds(300), MaxReplyBytes = 4096 };

        var r = t.App.System<WebClient>().Get(url, options);
        Frames.RunUntil(t, () => r.IsDone);

        Assert.Equal((expected, status), (r.Result, r.StatusCode));
        Assert.False(r.Succeeded);
        Assert.False(string.IsNullOrEmpty(r.Error));
        // An error page stays readable, but the other failures give no text, even when some bytes
        // had arrived.
        Assert.Equal(server == "answers not found" ? "no such page" : "", r.Text);
    }

    [Theory]
    [InlineData(301, false)]
    [InlineData(302, true)]
    [InlineData(303, true)]
    [InlineData(307, true)]
    [InlineData(307, false)]
    [InlineData(308, true)]
    public void A_redirect_is_not_followed_so_a_form_never_reaches_another_address(int status, bool post)
    {
        // Exists only to be left alone: it would accept the request, so an empty Received list
        // shows that the client did not go there.
        using var elsewhere = new LoopbackServer((_, s, token) => LoopbackServer.Reply(s, 200, [1], token: token));
        using var first = new LoopbackServer(
            (_, s, token) =>
                LoopbackServer.Reply(s, status, [], token: token, headers: $"Location: {elsewhere.Url("/take")}\r\n")
        );
        using var t = new TestApp();
        var web = t.App.System<WebClient>();

        var r = post
            ? web.PostForm(first.Url("/request"), new WebForm().Add("open_id", "secret-7"))
            : web.Get(first.Url("/a.png"));
        Frames.RunUntil(t, () => r.IsDone);

        // The redirect status itself is the outcome, reported as an HTTP error.
        Assert.Equal((WebResult.HttpError, status), (r.Result, r.StatusCode));
        Assert.Single(first.Received);
        Assert.Empty(elsewhere.Received);
    }

    /// <summary>
    /// Yields the request itself, so the task sleeps until the request is done. SeenAfterWait stays
    /// null until then, which lets the test tell waiting from resumed. Request must be set before
    /// the task starts, because the first yield reads it.
    /// </summary>
    sealed class Waiter : Behaviour
    {
        public WebRequest? Request;
        public WebResult? SeenAfterWait;

        public IEnumerator WaitFor()
        {
            yield return Request;
            SeenAfterWait = Request!.Result;
        }
    }

    [Fact]
    public void A_cancelled_request_reports_cancelled_and_the_task_that_waited_for_it_resumes()
    {
        using var server = new LoopbackServer((_, _, token) => Hang(token));
        using var t = new TestApp();
        var waiter = new SceneObject("waiter").AddComponent(new Waiter());
        var heard = 0;
        waiter.Request = t.App.System<WebClient>().Get(server.Url("/slow")).OnDone(_ => heard++);
        waiter.StartTask(waiter.WaitFor());
        // Waits for the server to have the request, so that the cancel hits one that is really
        // under way; the three frames after it show that the task does not resume early.
        Frames.RunUntil(t, () => !server.Received.IsEmpty);
        t.Step(3);
        Assert.Null(waiter.SeenAfterWait);

        waiter.Request.Cancel();
        // Cancel only asks. The request ends in the next Step, which also runs the callback and
        // resumes the waiting task.
        Assert.False(waiter.Request.IsDone);
        t.Step();

        Assert.Equal(WebResult.Cancelled, waiter.SeenAfterWait);
        Assert.Equal(1, heard);
        Assert.Equal(0, t.App.System<WebClient>().InFlight);
    }

    [Fact]
    public void A_slow_reply_holds_up_no_other_request_and_requests_end_in_the_order_their_replies_arrive()
    {
        // Only "/slow" waits for this. It is sent first and must end last, so the order of sending
        // cannot pass for the order of arrival.
        var release = new TaskCompletionSource();
        using var server = new LoopbackServer(
            async (r, s, token) =>
            {
                if (r.Path == "/slow")
                    await release.Task.WaitAsync(token);
                await LoopbackServer.Reply(s, 200, Ok, token: token);
            }
        );
        using var t = new TestApp();
        var web = t.App.System<WebClient>();
        var ended = new List<string>();

        var slow = web.Get(server.Url("/slow")).OnDone(_ => ended.Add("slow"));
        var quick = web.Get(server.Url("/quick")).OnDone(_ => ended.Add("quick"));
        Frames.RunUntil(t, () => quick.IsDone);
        Assert.False(slow.IsDone);
        release.SetResult();
        Frames.RunUntil(t, () => slow.IsDone);

        Assert.Equal(["quick", "slow"], ended);
    }

    /// <summary>
    /// Covers other schemes as well as text with no scheme or host at all, such as "/req" and the
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/req")]
    [InlineData("")]
    public void A_non_web_address_is_refused_without_sending_and_with_a_warning(string url)
    {
        using var t = new TestApp();
        var warnings = new List<string>();
        t.App.Log.AddHook(e =>
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        });

        // No server is started here; one frame is enough for the refusal to arrive, and nothing
        // may be left in flight.
        var r = t.App.System<WebClient>().PostForm(url, new WebForm { { "open_id", "x" } });
        t.Step();

        Assert.Equal(WebResult.Refused, r.Result);
        Assert.Equal(0, t.App.System<WebClient>().InFlight);
        Assert.Contains(warnings, w => w.Contains("refused"));
    }
}
