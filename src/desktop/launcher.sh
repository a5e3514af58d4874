#!/bin/sh
# Starts the game, with the runtime's diagnostic socket closed unless DOTNET_EnableDiagnostics asks for it. An empty value
# counts as none: the runtime would take it for a yes.
export DOTNET_EnableDiagnostics="${DOTNET_EnableDiagnostics:-0}"
self=$(readlink -f "$0" 2>/dev/null || echo "$0")
exec "$(dirname "$self")/glyphora.bin" "$@"
