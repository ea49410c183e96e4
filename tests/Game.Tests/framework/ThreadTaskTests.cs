/*
 * Runs ThreadTask work on real threads and checks what the main thread sees of it afterwards. Each
 * test joins the worker first and then steps the host, because completion callbacks and error
 * logging arrive through frames, not from the worker itself. One test covers work that throws, the
 * other work that returns a value.
 */
using System;
using System.Threading;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class ThreadTaskTests : GameFixture
    {
        /// <summary>
        /// Upper bound for a join, so a stuck worker fails the assert instead of blocking the run.
        /// </summary>
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

        [Fact]
        public void WorkThatThrowsCompletesIsLoggedOnceAndSkipsTheCallback()
        {
            int called = 0;
            ThreadTask<int> withResult = ThreadTask<int>.Start(() => throw new InvalidOperationException("boom"), _ => called++);
            var plain = new ThreadTask(() => throw new FormatException("bad"));
            RoutineHandle plainWait = plain.WaitForCompletion();

            Assert.True(withResult.Thread.Join(Patience));
            Assert.True(plain.Thread.Join(Patience));
            // The join only ends the worker; these frames let the main-thread routines notice it.
            Host.Step(2);

            Assert.True(withResult.IsCompleted);
            Assert.True(plainWait.IsDone);                  // the waiters end instead of hanging
            Assert.Equal(0, called);
            // The failure is kept and thrown when Result is read, so a caller cannot take a
            // default value for an answer.
            Assert.Equal("boom", Assert.Throws<InvalidOperationException>(() => withResult.Result).Message);
            Assert.IsType<FormatException>(plain.Exception);
            Assert.Throws<FormatException>(plain.ThrowIfFaulted);
            Assert.Equal(2, Errors);                        // one line per failed task
            // Further frames show that a failure already logged is not logged again.
            Host.Step(2);
            Assert.Equal(2, Errors);
        }

        [Fact]
        public void TheCallbackGetsTheResultOnceOnTheMainThread()
        {
            int mainThread = Environment.CurrentManagedThreadId;
            // Holds the worker inside its work, so the unfinished state can be checked without a
            // race.
            using var gate = new ManualResetEventSlim();
            int workThread = 0, callbackThread = 0, calls = 0, got = 0;
            ThreadTask<int> task = ThreadTask<int>.Start(() =>
            {
                workThread = Environment.CurrentManagedThreadId;
                gate.Wait();
                return 42;
            }, result =>
            {
                callbackThread = Environment.CurrentManagedThreadId;
                calls++;
                got = result;
            });

            // The callback must stay away however many frames pass while the gate is shut.
            Host.Step(3);
            Assert.True(task.Thread.IsBackground);   // never holds the process open at quit
            Assert.False(task.IsCompleted);
            Assert.Equal(0, calls);
            Assert.Equal("Thread work not complete.", Assert.Throws<InvalidOperationException>(() => task.Result).Message);

            gate.Set();
            // The join also makes the worker's write to workThread visible here.
            Assert.True(task.Thread.Join(Patience));
            Host.Step(3);

            Assert.Equal(1, calls);
            Assert.Equal(42, got);
            Assert.Equal(42, task.Result);
            Assert.Equal(mainThread, callbackThread);
            Assert.NotEqual(mainThread, workThread);
            Assert.Null(task.Exception);
            Assert.Equal(0, Errors);
        }
    }
}
