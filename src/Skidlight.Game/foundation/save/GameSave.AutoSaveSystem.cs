using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

public static partial class GameSave
{
    /// <summary>Saves every few seconds of game time and uploads the cloud text now and then, for the life of the app.</summary>
    public sealed class AutoSaveSystem : Behaviour
    {
        /// <summary>Seconds between saves.</summary>
        public float delayTime = 3;

        /// <summary>Seconds of each step between uploads; an upload follows every second step after the first.</summary>
        public float uploadDelayTime = 90;

        /// <inheritdoc/>
        protected override void OnFirstFrame()
        {
            StartTask(SaveLoop());
            StartTask(UploadLoop());
        }

        IEnumerator SaveLoop()
        {
            while (true)
            {
                SaveGame();
                yield return Wait.Seconds(delayTime);
            }
        }

        IEnumerator UploadLoop()
        {
            yield return Wait.Seconds(uploadDelayTime);
            while (true)
            {
                UploadSave();
                yield return Wait.Seconds(uploadDelayTime);
                yield return Wait.Seconds(uploadDelayTime);
            }
        }
    }
}
