using System;
using System.Collections;
using System.Runtime.ExceptionServices;
using System.Threading;
using Engine;

namespace Framework
{
    /// <summary>
    /// Runs one piece of work on a thread of its own while the frames go on. The main thread learns of the
    /// end by polling a flag from a routine on the hidden routine holder, so a completion callback runs on
    /// the main thread and survives scene loads. The work must not touch engine objects.
    /// A work item that throws still completes: the exception is kept, logged once by the first polling
    /// routine that sees it, and the completion callback is skipped.
    /// </summary>
    public sealed class ThreadTask
    {
        private bool _workDone;
        private Exception? _exception;
        private bool _failureReported;   // main thread only
        private readonly Thread _thread;

        public ThreadTask(Action work)
        {
            ArgumentNullException.ThrowIfNull(work);
            _thread = ThreadTaskSupport.StartWorker(RunAction, work);
        }

        public bool IsCompleted
        {
            get
            {
                bool done = _workDone;
                Interlocked.MemoryBarrier();
                return done;
            }
        }

        /// <summary>What the work threw, once completed; null while running or when it succeeded.</summary>
        public Exception? Exception => IsCompleted ? _exception : null;

        public bool IsFaulted => Exception != null;

        public Thread Thread => _thread;

        /// <summary>Starts a polling routine on the holder; yield the handle from a routine to wait for the work.</summary>
        public RoutineHandle WaitForCompletion() => RoutineUtils.StartRoutine(WhileWorkNotDone());

        public static ThreadTask Start(Action work) => new(work);

        /// <summary>Starts the work and its polling routine; the task itself is not handed back.</summary>
        public static RoutineHandle StartAndWait(Action work) => new ThreadTask(work).WaitForCompletion();

        /// <summary>Starts the work; the callback runs on the main thread once it has succeeded.</summary>
        public static ThreadTask Start(Action work, Action completionCallback)
        {
            ArgumentNullException.ThrowIfNull(completionCallback);
            var task = new ThreadTask(work);
            RoutineUtils.StartRoutine(WaitForTask(task, completionCallback));
            return task;
        }

        /// <summary>Throws what the work threw, on the caller's thread; nothing when it succeeded or still runs.</summary>
        public void ThrowIfFaulted()
        {
            Exception? failure = Exception;
            if (failure != null) ExceptionDispatchInfo.Throw(failure);
        }

        private void RunAction(object? work)
        {
            try { ((Action)work!)(); }
            catch (Exception ex) { _exception = ex; }
            // Whatever the work did is published before the flag.
            Interlocked.MemoryBarrier();
            _workDone = true;
        }

        private IEnumerator WhileWorkNotDone()
        {
            while (!IsCompleted) yield return null;
            if (_exception != null && !_failureReported)
            {
                _failureReported = true;
                ThreadTaskSupport.Report(_exception);
            }
        }

        private static IEnumerator WaitForTask(ThreadTask task, Action callback)
        {
            yield return task.WaitForCompletion();
            if (!task.IsFaulted) callback();
        }
    }

    /// <summary>
    /// <see cref="ThreadTask"/> with a result. A work item that throws completes with no result: reading
    /// <see cref="Result"/> then throws what the work threw, and the completion callback is skipped.
    /// </summary>
    public sealed class ThreadTask<T>
    {
        private bool _workDone;
        private T _result = default!;
        private Exception? _exception;
        private bool _failureReported;   // main thread only
        private readonly Thread _thread;

        public ThreadTask(Func<T> work)
        {
            ArgumentNullException.ThrowIfNull(work);
            _thread = ThreadTaskSupport.StartWorker(RunFunc, work);
        }

        public bool IsCompleted
        {
            get
            {
                bool done = _workDone;
                Interlocked.MemoryBarrier();
                return done;
            }
        }

        public Exception? Exception => IsCompleted ? _exception : null;

        public bool IsFaulted => Exception != null;

        public Thread Thread => _thread;

        /// <summary>The work's return value; throws before completion, and rethrows the work's failure.</summary>
        public T Result
        {
            get
            {
                if (!IsCompleted) throw new InvalidOperationException("Thread work not complete.");
                if (_exception != null) ExceptionDispatchInfo.Throw(_exception);
                return _result;
            }
        }

        public RoutineHandle WaitForCompletion() => RoutineUtils.StartRoutine(WhileWorkNotDone());

        public static ThreadTask<T> Start(Func<T> work) => new(work);

        /// <summary>Starts the work; the callback gets the result on the main thread once it has succeeded.</summary>
        public static ThreadTask<T> Start(Func<T> work, Action<T> completionCallback)
        {
            ArgumentNullException.ThrowIfNull(completionCallback);
            var task = new ThreadTask<T>(work);
            RoutineUtils.StartRoutine(WaitForTask(task, completionCallback));
            return task;
        }

        private void RunFunc(object? work)
        {
            try { _result = ((Func<T>)work!)(); }
            catch (Exception ex) { _exception = ex; }
            Interlocked.MemoryBarrier();
            _workDone = true;
        }

        private IEnumerator WhileWorkNotDone()
        {
            while (!IsCompleted) yield return null;
            if (_exception != null && !_failureReported)
            {
                _failureReported = true;
                ThreadTaskSupport.Report(_exception);
            }
        }

        private static IEnumerator WaitForTask(ThreadTask<T> task, Action<T> callback)
        {
            yield return task.WaitForCompletion();
            if (!task.IsFaulted) callback(task._result);
        }
    }

    internal static class ThreadTaskSupport
    {
        internal static Thread StartWorker(ParameterizedThreadStart entry, object work)
        {
            // A background thread: a task still running at quit never holds the process open.
            var thread = new Thread(entry) { IsBackground = true };
            thread.Start(work);
            return thread;
        }

        internal static void Report(Exception failure) => Log.Exception(failure);
    }
}
